/*
 * Turns draw lists into OpenGL calls by way of a recording. BeginFrame, Clear, Draw and Copy each
 * take a call from it, fill it in and add it; the recording hands the call to Run at once, later
 * in the frame, or not at all if the whole frame repeats the last. Aim precedes the drawing, as it
 * binds the target and sets the viewport and scissor that fills and batches rely on.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Wayfarer.Host.Drawing;
using Texture = Wayfarer.Host.Drawing.Texture;

namespace Wayfarer.Host.Desktop;

/// <summary>Executes draw lists with OpenGL. Colours on the device have their alpha multiplied in.</summary>
internal sealed unsafe class GlDevice : IGraphicsDevice
{
    private readonly GL _gl;
    private readonly GlPasses _passes;
    private readonly GlTextures _textures;
    private readonly GlPrograms _programs;
    private readonly uint _batchLayout;
    private readonly uint _batchVertices;
    private readonly uint _emptyLayout;
    private readonly FrameRecording _recording;
    /// <summary>
    /// Changes only when a BeginFrame call is run; one that is held back has the same picture area
    /// as the last, so this still fits.
    /// </summary>
    private PixelArea _screen;
    private bool _hasReleased;

    public GlDevice(GL gl)
    {
        (_gl, _passes, _programs) = (gl, new GlPasses(gl), new GlPrograms(gl));
        _textures = new GlTextures(gl, _passes);
        (_batchLayout, _batchVertices, _emptyLayout) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenVertexArray());
        _recording = new FrameRecording(Run, _textures.IsCurrent);
        // The vertex array remembers the index buffer and the attributes, but not the array buffer
        // binding, which is why RunDraw binds that one again.
        gl.BindVertexArray(_batchLayout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _batchVertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        DescribeAttribute(0, nameof(DrawVertex.Position), 3, VertexAttribPointerType.Float);
        DescribeAttribute(1, nameof(DrawVertex.Uv), 2, VertexAttribPointerType.Float);
        DescribeAttribute(2, nameof(DrawVertex.Color), 4, VertexAttribPointerType.UnsignedByte);
        DescribeAttribute(3, nameof(DrawVertex.Extra), 4, VertexAttribPointerType.Float);
        // For multiplied colours: half-opaque red, (0.5, 0, 0, 0.5), over white gives (1, 0.5,
        // 0.5).
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.Disable(EnableCap.Dither);
        gl.Enable(EnableCap.ScissorTest);
    }

    public void BeginFrame(Letterbox letterbox) => _recording.Add(_recording.Take().BeginFrame(letterbox));

    /// <summary>Ends the frame's drawing.</summary>
    /// <returns>Whether the picture differs from the last one, and so has to be presented.</returns>
    public bool EndFrame()
    {
        // Comes before DrawNextFrame below, because ending the recording resets its demand to
        // draw. Textures released before this frame ended thus force the next one to be drawn.
        var isNew = _recording.EndFrame();

        // The driver lets go of deleted textures when it starts the next pass.
        if (_hasReleased)
            _recording.DrawNextFrame();
        _hasReleased = false;
        return isNew;
    }

    /// <summary>Draws the next frame even if it repeats the last, whose picture may have been lost.</summary>
    public void DrawNextFrame() => _recording.DrawNextFrame();

    /// <summary>How many vertices the calls held for the next frame have room for.</summary>
    public int RecordedVertexRoom => _recording.VertexRoom;

    public void ReleaseUnused() => _hasReleased |= _textures.ReleaseUnused();

    public void Clear(RenderTexture? target, Color color) => _recording.Add(_recording.Take().Clear(target, color));

    public void Draw(DrawList list, RenderTexture? target) => _recording.Add(_recording.Take().Draw(list, target));

    public void Copy(Texture source, RenderTexture? target, Material? material, int pass)
    {
        // A copy never counts as a repeat, so adding it first runs all the calls held so far, in
        // order. Run does nothing for the copy itself, which is drawn here straight after.
        _recording.Add(_recording.Take().Copy());
        Aim(target);
        _gl.Disable(EnableCap.Blend);
        _gl.BindVertexArray(_emptyLayout);
        _programs.ForCopy(material?.Shader, pass).Use(material);
        _textures.Bind(source);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public Texture ReadScreen()
    {
        // Held calls have not reached the framebuffer yet, and one of them may move the screen
        // area that Aim uses next.
        _recording.RunHeld();
        var area = Aim(null);
        var picture = new Texture(area.Width, area.Height);
        var pixels = picture.Change(area with { X = 0, Y = 0 });
        _gl.ReadPixels(
            area.X, area.Y, (uint)area.Width, (uint)area.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        // The window's alpha is a leftover of blending, so the picture is made opaque.
        foreach (ref var pixel in pixels)
            pixel = pixel with { A = byte.MaxValue };
        return picture;
    }

    private void Run(DeviceCall call)
    {
        switch (call.Kind)
        {
            case DeviceCallKind.BeginFrame:
                FillBars(call.Letterbox);
                break;
            case DeviceCallKind.Clear:
                Aim(call.Target);
                Fill(call.Color);
                break;
            case DeviceCallKind.Draw:
                RunDraw(call);
                break;
        }
    }

    private void FillBars(Letterbox letterbox)
    {
        _screen = letterbox.Picture;
        if (!letterbox.HasBars)
            return;

        Aim(null);
        // Clearing keeps to the scissor, which Aim has just set to the picture; the bars lie
        // outside it.
        _gl.Disable(EnableCap.ScissorTest);
        Fill(Color.Black);
        _gl.Enable(EnableCap.ScissorTest);
    }

    private void RunDraw(DeviceCall call)
    {
        var area = Aim(call.Target);
        _gl.Enable(EnableCap.Blend);
        _gl.BindVertexArray(_batchLayout);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _batchVertices);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, call.Vertices, BufferUsageARB.StreamDraw);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, call.Indices, BufferUsageARB.StreamDraw);
        // Has to follow Aim and precede the first batch's Cut, so that the scissor lets the whole
        // target be cleared.
        ClearStencilIfUsed(call.Batches);

        // Starts empty for each call, so that the first batch always hands its program this call's
        // matrix; later batches do so only when the program changes.
        GlProgram? current = null;
        foreach (var batch in call.Batches)
        {
            var program = _programs.For(batch.Shading, shapesMask: batch.Stencil.Mode != StencilMode.Inside);
            if (program != current)
                program.Use(call.WorldToClip);
            current = program;

            _textures.Bind(batch.Texture);
            // Clips count from the target's corner: with the picture at X 240, a clip at X 10 cuts
            // at 250.
            Cut(batch.Clip with { X = area.X + batch.Clip.X, Y = area.Y + batch.Clip.Y });
            Apply(batch.Stencil);
            var start = (void*)(batch.FirstIndex * sizeof(int));
            _gl.DrawElements(PrimitiveType.Triangles, (uint)batch.IndexCount, DrawElementsType.UnsignedInt, start);
        }

        // Clears obey the colour mask and copies the stencil test, so the last batch's must not
        // linger.
        Apply(default);
    }

    private void DescribeAttribute(uint location, string field, int count, VertexAttribPointerType type)
    {
        var offset = (void*)Marshal.OffsetOf<DrawVertex>(field);
        _gl.EnableVertexAttribArray(location);
        // Normalizing turns a colour byte of 255 into 1 and leaves floats alone.
        _gl.VertexAttribPointer(location, count, type, normalized: true, (uint)sizeof(DrawVertex), offset);
    }

    /// <returns>The pixels of the bound buffer that make up the target.</returns>
    private PixelArea Aim(RenderTexture? target)
    {
        var area = target is null ? _screen : new PixelArea(0, 0, target.Width, target.Height);
        _passes.Aim(target is null ? 0 : _textures.FramebufferOf(target));
        _gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        Cut(area);
        return area;
    }

    private void Cut(PixelArea area) => _gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);

    private void Fill(Color color)
    {
        _gl.ClearColor(color.r * color.a, color.g * color.a, color.b * color.a, color.a);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    private void ClearStencilIfUsed(ReadOnlySpan<Batch> batches)
    {
        foreach (var batch in batches)
        {
            if (batch.Stencil == default)
                continue;
            _gl.Clear(ClearBufferMask.StencilBufferBit);
            return;
        }
    }

    private void Apply(Stencil stencil)
    {
        // Only Inside and Push write colour; other modes change just the stencil.
        var shows = stencil.Mode is StencilMode.Inside or StencilMode.Push;
        _gl.ColorMask(shows, shows, shows, shows);
        if (stencil == default)
        {
            _gl.Disable(EnableCap.StencilTest);
            return;
        }

        // The test compares Depth with the pixel's count. Push at Depth 1 raises 1 to 2, Inside at
        // 2 draws where the count is 2 or more, and Pop at 1 lowers 2 to 1. Overlapping triangles
        // of one Push count once, as the raised pixel no longer equals Depth.
        var (test, change) = stencil.Mode switch
        {
            StencilMode.Inside => (StencilFunction.Lequal, StencilOp.Keep),
            StencilMode.Pop => (StencilFunction.Less, StencilOp.Decr),
            _ => (StencilFunction.Equal, StencilOp.Incr),
        };
        _gl.Enable(EnableCap.StencilTest);
        _gl.StencilFunc(test, stencil.Depth, byte.MaxValue);
        _gl.StencilOp(StencilOp.Keep, StencilOp.Keep, change);
    }
}
