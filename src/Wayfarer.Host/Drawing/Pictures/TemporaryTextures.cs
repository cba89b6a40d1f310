/*
 * Lends render textures by exact size and takes them back into an idle list. Borrow prefers an
 * idle one to making a new one, Return stamps it with the current frame, and a handler on the draw
 * phase destroys those left idle too long.
 */
namespace Wayfarer.Host.Drawing;

/// <summary>Keeps returned render textures for a moment, since effects ask for the same sizes every frame.</summary>
internal sealed class TemporaryTextures
{
    private const int FramesKept = 30;

    private readonly List<(RenderTexture Texture, long ReturnedInFrame)> _idle = [];
    private readonly HashSet<RenderTexture> _lent = [];

    public TemporaryTextures() => Engine.Current.On(FramePhase.Draw, DestroyStale);

    public RenderTexture Borrow(int width, int height)
    {
        var texture = TakeIdle(width, height) ?? new RenderTexture(width, height);
        _lent.Add(texture);
        return texture;
    }

    public void Return(RenderTexture texture)
    {
        // Without this check a texture returned twice would be idle twice, and could be lent to
        // two borrowers at once.
        if (!_lent.Remove(texture))
            throw new InvalidOperationException("The render texture is not on loan: return each temporary once.");
        _idle.Add((texture, Clock.Frame));
    }

    private RenderTexture? TakeIdle(int width, int height)
    {
        for (var i = _idle.Count - 1; i >= 0; i--)
        {
            var texture = _idle[i].Texture;
            if (texture.Width != width || texture.Height != height)
                continue;
            _idle.RemoveAt(i);
            return texture;
        }

        return null;
    }

    private void DestroyStale()
    {
        // Returns are added at the end, so the oldest is at the front. One returned in frame 100
        // stays through 130 and goes in 131.
        while (_idle.Count > 0 && Clock.Frame - _idle[0].ReturnedInFrame > FramesKept)
        {
            _idle[0].Texture.DestroyNow();
            _idle.RemoveAt(0);
        }
    }
}
