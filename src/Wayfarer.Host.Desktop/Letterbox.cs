using SDL;
using Wayfarer.Host.Drawing;
using static SDL.SDL3;

namespace Wayfarer.Host.Desktop;

/// <summary>
/// Where the game's picture lies in a window of any shape. Window points count from the top left, and on a
/// high-density display each covers several pixels.
/// </summary>
public readonly struct Letterbox
{
    private readonly Vector2Int _pixels;
    private readonly float _pixelsPerPoint;

    public Letterbox(Vector2Int windowPixels, float pixelsPerPoint)
    {
        (_pixels, _pixelsPerPoint) = (windowPixels, pixelsPerPoint);
        var scale = Math.Min((float)windowPixels.x / Screen.Width, (float)windowPixels.y / Screen.Height);
        var width = Math.Max(Maths.RoundToInt(Screen.Width * scale), 1);
        var height = Math.Max(Maths.RoundToInt(Screen.Height * scale), 1);
        Picture = new PixelArea((windowPixels.x - width) / 2, (windowPixels.y - height) / 2, width, height);
    }

    public PixelArea Picture { get; }

    /// <summary>The size of the whole window in pixels.</summary>
    public Vector2Int WindowPixels => _pixels;

    public bool HasBars => Picture.Width < _pixels.x || Picture.Height < _pixels.y;

    public Vector2 ToScreen(Vector2 windowPoint) => new(
        (windowPoint.x * _pixelsPerPoint - Picture.X) * Screen.Width / Picture.Width,
        (_pixels.y - windowPoint.y * _pixelsPerPoint - Picture.Y) * Screen.Height / Picture.Height);

    public Vector2 ToWindow(Vector2 screenPoint) => new Vector2(
        Picture.X + screenPoint.x * Picture.Width / Screen.Width,
        _pixels.y - Picture.Y - screenPoint.y * Picture.Height / Screen.Height) / _pixelsPerPoint;

    internal static unsafe Letterbox Of(SDL_Window* window)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        return new Letterbox(new Vector2Int(width, height), SDL_GetWindowPixelDensity(window));
    }
}
