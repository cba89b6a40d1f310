using Silk.NET.OpenGL;

namespace Wayfarer.Host.Desktop;

/// <summary>
/// Starts each pass of drawing into one target, once the device has finished the pass before it. A software driver
/// keeps every texture that a pass drew with until it takes that pass's storage for a new one, and it takes the first
/// finished one: a pass that starts while the last is still being drawn gets storage of its own, which is then only
/// taken back when as many passes are under way again. Each of those kept everything it drew with, deleted textures
/// too, for as long as that took; a minute's atlas pages, 16 MB each, would stay with the process.
/// </summary>
internal sealed class GlPasses(GL gl)
{
    private uint _target;
    private bool _isFrameStarted;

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
}
