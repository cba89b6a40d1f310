using System.Buffers;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Silk.NET.OpenGL;
using Wayfarer.Host.Drawing;
using Texture = Wayfarer.Host.Drawing.Texture;

namespace Wayfarer.Host.Desktop;

/// <summary>
/// The device's copies of textures: made when first drawn, kept up to date, and dropped when out of use.
/// </summary>
internal sealed unsafe class GlTextures(GL gl, GlPasses passes)
{
    private const int FramesKeptUnused = 1800;
    private const int RowsPerUpload = 32;

    private readonly Dictionary<Texture, Copy> _copies = [];

    public void Bind(Texture texture) => CopyOf(texture);

    /// <summary>Whether the device's copy is up to date, as the last frame used it; if so it counts as used again.</summary>
    public bool IsCurrent(Texture texture)
    {
        if (!_copies.TryGetValue(texture, out var copy) || !texture.IsAlive() || texture.HasChanges ||
            copy.Form != (texture.Width, texture.Height, texture.Repeats))
        {
            return false;
        }

        copy.LastFrame = Clock.Frame;
        return true;
    }

    public uint FramebufferOf(RenderTexture texture) => CopyOf(texture).Framebuffer;

    // A picture can be uploaded again, but what was drawn into a render texture exists nowhere else. The driver frees a
    // deleted copy's memory only once it starts another pass.
    /// <returns>Whether any copy was deleted.</returns>
    public bool ReleaseUnused()
    {
        var released = false;
        foreach (var (texture, copy) in _copies)
        {
            var framesKept = !texture.IsAlive() ? 0 : texture is RenderTexture ? int.MaxValue : FramesKeptUnused;
            if (Clock.Frame - copy.LastFrame <= framesKept)
                continue;
            gl.DeleteFramebuffer(copy.Framebuffer);
            gl.DeleteRenderbuffer(copy.Stencil);
            gl.DeleteTexture(copy.Handle);
            _copies.Remove(texture);
            released = true;
        }

        return released;
    }

    private Copy CopyOf(Texture texture)
    {
        if (!_copies.TryGetValue(texture, out var copy))
            _copies[texture] = copy = new Copy(gl.GenTexture());
        copy.LastFrame = Clock.Frame;
        gl.BindTexture(TextureTarget.Texture2D, copy.Handle);

        var changed = texture.TakeChanges();
        if (copy.Form != (texture.Width, texture.Height, texture.Repeats))
            Allocate(texture, copy);
        else if (!changed.IsEmpty)
            Upload(texture, changed);
        return copy;
    }

    private void Allocate(Texture texture, Copy copy)
    {
        copy.Form = (texture.Width, texture.Height, texture.Repeats);
        var wrap = texture.Repeats ? TextureWrapMode.Repeat : TextureWrapMode.ClampToEdge;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
        if (texture is not RenderTexture)
            Upload(texture, texture.UsedArea);
        else if (copy.Framebuffer == 0)
            AddFramebuffer(copy);
    }

    // This can happen in the middle of a list, so the target is put back afterwards.
    private void AddFramebuffer(Copy copy)
    {
        var target = passes.Target;
        (copy.Framebuffer, copy.Stencil) = (gl.GenFramebuffer(), gl.GenRenderbuffer());
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, copy.Stencil);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8,
            (uint)copy.Form.Width, (uint)copy.Form.Height);
        passes.Aim(copy.Framebuffer);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, copy.Handle, 0);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment,
            RenderbufferTarget.Renderbuffer, copy.Stencil);

        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.Enable(EnableCap.ScissorTest);
        passes.Aim(target);
    }

    // In bands, so that a large picture needs no second copy of itself in memory.
    private void Upload(Texture texture, PixelArea area)
    {
        for (var done = 0; done < area.Height; done += RowsPerUpload)
            UploadBand(texture, area with { Y = area.Y + done, Height = Math.Min(RowsPerUpload, area.Height - done) });
    }

    private void UploadBand(Texture texture, PixelArea area)
    {
        var staging = ArrayPool<Pixel>.Shared.Rent(area.Width * area.Height);
        for (var y = 0; y < area.Height; y++)
        {
            var row = texture.Pixels.Slice((area.Y + y) * texture.Width + area.X, area.Width);
            MultiplyByAlpha(row, staging.AsSpan(y * area.Width, area.Width));
        }

        gl.TexSubImage2D<Pixel>(TextureTarget.Texture2D, 0, area.X, area.Y, (uint)area.Width, (uint)area.Height,
            PixelFormat.Rgba, PixelType.UnsignedByte, staging);
        ArrayPool<Pixel>.Shared.Return(staging);
    }

    internal static void MultiplyByAlpha(ReadOnlySpan<Pixel> row, Span<Pixel> result)
    {
        // Most of a young atlas page is blank.
        result.Clear();
        var used = MemoryMarshal.Cast<Pixel, uint>(row).LastIndexOfAnyExcept(0u) + 1;
        var x = Vector128.IsHardwareAccelerated ? MultiplyByAlphaFourAtATime(row[..used], result) : 0;
        for (; x < used; x++)
        {
            var (r, g, b, a) = row[x];
            result[x] = new Pixel((byte)(r * a / 255), (byte)(g * a / 255), (byte)(b * a / 255), a);
        }
    }

    /// <summary>The same as the plain loop, to the bit: a whole atlas page is a few million pixels.</summary>
    /// <returns>How many pixels are done; the rest are fewer than four.</returns>
    private static int MultiplyByAlphaFourAtATime(ReadOnlySpan<Pixel> row, Span<Pixel> result)
    {
        const int PixelsAtATime = 4;
        var source = MemoryMarshal.AsBytes(row);
        var target = MemoryMarshal.AsBytes(result);
        var alphaOfEach = Vector128.Create((byte)3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15);
        var alphas = Vector128.Create(0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, (byte)255);
        var done = 0;
        for (; done + PixelsAtATime <= row.Length; done += PixelsAtATime)
        {
            var pixels = Vector128.Create(source.Slice(done * 4, Vector128<byte>.Count));
            var (low, high) = Vector128.Widen(pixels);
            var (lowAlpha, highAlpha) = Vector128.Widen(Vector128.Shuffle(pixels, alphaOfEach));
            var multiplied = Vector128.Narrow(DivideBy255(low * lowAlpha), DivideBy255(high * highAlpha));
            Vector128.ConditionalSelect(alphas, pixels, multiplied).CopyTo(target[(done * 4)..]);
        }

        return done;
    }

    // Exact for every product of two bytes: (v + 1 + v / 256) / 256 equals v / 255 up to 255 x 255.
    private static Vector128<ushort> DivideBy255(Vector128<ushort> products) =>
        Vector128.ShiftRightLogical(products + Vector128<ushort>.One + Vector128.ShiftRightLogical(products, 8), 8);

    private sealed class Copy(uint handle)
    {
        public uint Handle { get; } = handle;

        public uint Framebuffer { get; set; }

        public uint Stencil { get; set; }

        public (int Width, int Height, bool Repeats) Form { get; set; }

        public int LastFrame { get; set; }
    }
}
