using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Desktop.Tests;

/// <summary>The memory of a texture on the device goes back to the system soon after the texture has gone.</summary>
public sealed unsafe partial class DeviceMemoryTests : WindowTest
{
    // An atlas page's.
    private const int Side = 2032;
    private const long TextureBytes = (long)Side * Side * 4;

    [Theory]
    [InlineData(0, false)]
    [InlineData(6, true)]
    public void ADeletedTextureIsHandedBack(int renderTextures, bool keepsMoving)
    {
        if (!OperatingSystem.IsLinux())
            return;

        var moving = AddSquare(Color.White, 100);
        var large = Pictures.Painted(Side, Side, (x, _) => x % 2 == 0 ? Color.Red : Color.Blue);
        var shown = AddSquare(Color.White, 1);
        shown.Sprite = new Sprite(large, new Vector2(0.5f, 0.5f), pixelsPerUnit: 0.5f);
        var snapshots = Enumerable.Range(0, renderTextures).Select(_ => AddSnapshot()).ToList();
        for (var frame = 0; frame < 5; frame++)
            NextFrame(moving);
        var withTexture = BytesInUse();

        snapshots.ForEach(snapshot => snapshot.SceneObject.Destroy());
        shown.SceneObject.Destroy();
        large.Destroy();
        for (var frame = 0; frame < 5; frame++)
            NextFrame(keepsMoving ? moving : null);

        // Meanwhile the driver may take a little memory of its own for the passes.
        var handedBack = withTexture - BytesInUse();
        Assert.True(handedBack >= TextureBytes * 3 / 4, $"{handedBack >> 20} MB of the texture's 16 MB went back.");
    }

    // Passes flushed without a wait overlap, as the game's own did now and then whatever the device waited for.
    [Fact]
    public void ATextureThatOverlappingPassesDrewWithIsHandedBack()
    {
        if (!OperatingSystem.IsLinux())
            return;

        const int Targets = 6;
        var moving = AddSquare(Color.White, 100);
        NextFrame(moving);
        var gl = Window.Gl;
        var (source, texture) = AddTarget(gl, Side, Side);
        var targets = Enumerable.Range(0, Targets).Select(_ => AddTarget(gl, 700, 1200)).ToList();
        gl.Disable(EnableCap.ScissorTest);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source);
        foreach (var (framebuffer, _) in targets)
        {
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
            gl.BlitFramebuffer(0, 0, Side, Side, 0, 0, 700, 1200, ClearBufferMask.ColorBufferBit,
                BlitFramebufferFilter.Linear);
            gl.Flush();
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Enable(EnableCap.ScissorTest);
        var withTexture = BytesInUse();
        gl.DeleteFramebuffer(source);
        gl.DeleteTexture(texture);
        for (var frame = 0; frame < 2; frame++)
            NextFrame(moving);

        var handedBack = withTexture - BytesInUse();
        Assert.True(handedBack >= TextureBytes * 3 / 4, $"{handedBack >> 20} MB of the texture's 16 MB went back.");
        foreach (var (framebuffer, target) in targets)
        {
            gl.DeleteFramebuffer(framebuffer);
            gl.DeleteTexture(target);
        }
    }

    private static (uint Framebuffer, uint Texture) AddTarget(GL gl, int width, int height)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, texture, 0);
        return (framebuffer, texture);
    }

    private Camera AddSnapshot()
    {
        var snapshot = new SceneObject("snapshot").AddComponent<Camera>();
        (snapshot.TargetTexture, snapshot.OrthographicSize) = (new RenderTexture(700, 1200), Camera.OrthographicSize);
        snapshot.Transform.Position = Camera.Transform.Position;
        return snapshot;
    }

    private void NextFrame(SpriteRenderer? moved)
    {
        if (moved is not null)
            moved.Transform.Position += new Vector3(1, 0, 0);
        Window.PumpEvents();
        Step();
        Window.Present();
    }

    private static long BytesInUse() => (long)HeapFigures().BytesInUse;

    [LibraryImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static partial NativeHeapFigures HeapFigures();

    // The GNU library's struct mallinfo2: ten sizes, of which the fifth is that of the blocks mapped one by one and the
    // eighth that of the blocks in use in the heaps. A large block comes from a heap whenever one has the room.
    private struct NativeHeapFigures
    {
        private fixed ulong _sizes[10];

        public readonly ulong BytesInUse => _sizes[4] + _sizes[7];
    }
}
