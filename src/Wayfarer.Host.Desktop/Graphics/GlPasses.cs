using Silk.NET.OpenGL;

namespace Wayfarer.Host.Desktop;

/// <summary>
/// Starts each pass of drawing into one target, once the device has finished the pass before it. A software driver
/// keeps every texture that a pass drew with until it takes that pass's storage for a new one, and it takes the first
/// finished one: a pass that starts while the last is still being drawn gets storage of its own, which is then only
/// taken back when as many passes are under way again. Each of those kept everything it drew with, deleted textures
/// too, for as long as that took; a minute's atlas pages, 16 MB each, would stay with the process. The wait costs a
/// frame that draws into render textures the overlap of their passes, a fraction of a millisecond for small ones.
/// </summary>
internal sealed class GlPasses(GL gl)
{
    private uint _target;
    private bool _isFrameStarted;
    private uint _pixel;

    /// <summary>The framebuffer drawn into, for a caller that has to draw elsewhere for a moment.</summary>
    public uint Target => _target;

    /// <summary>The next pass starts a frame: the last frame's picture may still be being drawn.</summary>
    public void StartFrame() => _isFrameStarted = false;

    /// <summary>Draws into the framebuffer from now on.</summary>
    public void Aim(uint framebuffer)
    {
        if (_isFrameStarted && framebuffer == _target)
            return;

        gl.Finish();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        (_target, _isFrameStarted) = (framebuffer, true);
    }

    /// <summary>
    /// Has the driver take back the storage of finished passes, and let go of what they drew with. Passes still
    /// overlap now and then, and the driver takes one back only when a pass starts while those before it are still
    /// being drawn: so a few empty passes into a pixel are started, each before the last is done.
    /// </summary>
    public void Drain()
    {
        const int EmptyPasses = 8;
        if (_pixel == 0)
            _pixel = AddPixelTarget();

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _pixel);
        gl.Disable(EnableCap.ScissorTest);
        for (var pass = 0; pass < EmptyPasses; pass++)
        {
            gl.Clear(ClearBufferMask.ColorBufferBit);
            gl.Flush();
        }

        gl.Enable(EnableCap.ScissorTest);
        gl.Finish();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _target);
    }

    private unsafe uint AddPixelTarget()
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, 1, 1, 0, PixelFormat.Rgba,
            PixelType.UnsignedByte, null);
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, texture, 0);
        return framebuffer;
    }
}
