namespace Wayfarer.Host.Drawing;

/// <summary>
/// The screen as the game sees it: the design size in points, counted from the bottom left, however large the window
/// is. Only sharpness depends on the real number of pixels.
/// </summary>
public static class Screen
{
    public const int DesignWidth = 750;
    public const int DesignHeight = 1334;

    public static int Width => Compositor.ScreenSize.x;

    public static int Height => Compositor.ScreenSize.y;

    /// <summary>The pixels that the picture really has; the window keeps this up to date.</summary>
    public static Vector2Int PixelSize
    {
        get => Compositor.PixelSize;
        set => Compositor.PixelSize = value;
    }

    private static Compositor Compositor => Engine.Service<Compositor>();

    /// <summary>Gives a headless game the screen of another device.</summary>
    public static void Emulate(int width, int height) =>
        PixelSize = Compositor.ScreenSize = new Vector2Int(width, height);
}
