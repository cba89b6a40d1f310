using Silk.NET.OpenGL;

namespace Wayfarer.Host.Desktop;

/// <summary>Aims passes of drawing at one target or another, on a driver that lets go of deleted textures soon.</summary>
/// <remarks>
/// A software driver draws each pass from a storage of its own, which keeps every texture that the pass drew with,
/// deleted ones too, until the driver takes that storage for another pass. While it has fewer storages than its limit,
/// it takes the first one whose pass is done, or makes a new one when all are busy; so a storage made while passes
/// overlapped was taken again only when as many overlapped once more, and kept its textures, 16 MB an atlas page, for
/// minutes or for good, the more often the busier the machine. Once it has as many as its limit, it takes the same one
/// for every pass, after waiting until that one's last pass is done. So the pool is filled to the limit before the
/// first frame: from then on passes never overlap, whatever the load, and a deleted texture goes at the start of the
/// next pass, once a draw has bound another in its place.
/// </remarks>
internal sealed class GlPasses
{
    // The most storages the driver makes. A pass that starts when all of them are busy waits.
    private const int DriverStorages = 64;

    // Small, so that the storages that are never taken again hold nothing of size.
    private const int Side = 64;

    private const int FirstBusyDraws = 4;
    private const int MostTries = 8;

    private readonly GL _gl;

    public GlPasses(GL gl)
    {
        _gl = gl;
        FillDriverStorages();
    }

    /// <summary>The framebuffer drawn into, for a caller that has to draw elsewhere for a moment.</summary>
    public uint Target { get; private set; }

    /// <summary>Draws into the framebuffer from now on.</summary>
    public void Aim(uint framebuffer)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        Target = framebuffer;
    }

    // One pass keeps the drawing threads busy while the others start, each finding every storage before it still in
    // use. If that pass is still being drawn after all of them have started, the driver has made every storage it can,
    // and the game goes on starting while the driver finishes it. A driver that draws faster than passes start gets
    // through every try in a few milliseconds.
    private unsafe void FillDriverStorages()
    {
        var busyWork = new GlProgram(_gl, "Copy.vert", "Busy.frag", "");
        var layout = _gl.GenVertexArray();
        var texture = _gl.GenTexture();
        var framebuffer = _gl.GenFramebuffer();
        _gl.BindVertexArray(layout);
        _gl.BindTexture(TextureTarget.Texture2D, texture);
        _gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, Side, Side, 0, PixelFormat.Rgba,
            PixelType.UnsignedByte, null);
        Aim(framebuffer);
        _gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, texture, 0);
        _gl.Viewport(0, 0, Side, Side);
        busyWork.Use(material: null);

        Fill(TryFill);

        Aim(0);
        _gl.BindVertexArray(0);
        _gl.DeleteFramebuffer(framebuffer);
        _gl.DeleteTexture(texture);
        _gl.DeleteVertexArray(layout);
        busyWork.Delete();
    }

    /// <summary>Tries with more and more busy work until the pool is full, or until it is seen to be full already.</summary>
    /// <param name="tryWith">One try, with so many busy draws.</param>
    internal static void Fill(Func<int, FillTry> tryWith)
    {
        var draws = FirstBusyDraws;
        var timesAtLimit = 0;
        for (var tries = 0; tries < MostTries; tries++, draws *= 2)
        {
            // Each try waits for its busy pass to end, and once the pool is full each also starts its passes one after
            // another behind it: doubling the work then only made a start up to a second and a half longer. Twice in
            // a row, as a first pass may also have been slow because the game's own thread lost its core meanwhile.
            var outcome = tryWith(draws);
            timesAtLimit = outcome == FillTry.AtLimit ? timesAtLimit + 1 : 0;
            if (outcome == FillTry.Filled || timesAtLimit == 2)
                return;
        }
    }

    private FillTry TryFill(int busyDraws)
    {
        // Every pass so far is done, so the busy one takes a storage that exists.
        _gl.Finish();
        for (var draw = 0; draw < busyDraws; draw++)
            _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        var busyDrawn = _gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
        _gl.Flush();

        // Below its limit the driver starts the next pass at once, in a storage that is free or new; at its limit it
        // waits until the busy pass is done, as they share the one storage.
        var waitedForTheBusyPass = false;
        for (var pass = 1; pass < DriverStorages; pass++)
        {
            _gl.Clear(ClearBufferMask.ColorBufferBit);
            _gl.Flush();
            if (pass == 1)
                waitedForTheBusyPass = IsDone(busyDrawn);
        }

        var outcome = !IsDone(busyDrawn) ? FillTry.Filled
            : waitedForTheBusyPass ? FillTry.AtLimit
            : FillTry.TooShort;
        _gl.DeleteSync(busyDrawn);
        if (outcome != FillTry.Filled)
            _gl.Finish();
        return outcome;
    }

    private bool IsDone(nint fence)
    {
        _gl.GetSync(fence, SyncParameterName.SyncStatus, 1, out _, out int status);
        return status != (int)GLEnum.Unsignaled;
    }
}
