using System.Runtime.CompilerServices;
using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Desktop.Tests;

/// <summary>
/// A real window with bars at its sides, and a camera whose world units are screen points. The picture has half as
/// many pixels as the screen has points. With WAYFARER_PICTURES set to a folder, every picture is also saved there.
/// </summary>
public abstract class WindowTest : HostTest, IClassFixture<PrivateDisplay>
{
    protected static readonly Vector2 Middle = new(Screen.DesignWidth / 2, Screen.DesignHeight / 2);

    private Texture? _picture;

    protected WindowTest()
    {
        Window = GameWindow.Open(Title, new Vector2Int(475, 667), waitsForDisplay: false);
        Camera = new SceneObject("camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        Camera.Transform.Position = new Vector3(Middle.x, Middle.y, -10);
        Camera.OrthographicSize = Middle.y;
    }

    protected string Title { get; } = $"Test {Guid.NewGuid()}";

    protected GameWindow Window { get; }

    protected Camera Camera { get; }

    protected static SpriteRenderer AddSquare(Color color, float size, Material? material = null)
    {
        var renderer = new SceneObject("square").AddComponent<SpriteRenderer>();
        renderer.Transform.Position = Middle;
        (renderer.Sprite, renderer.SharedMaterial) = (Pictures.Square(color, size), material);
        return renderer;
    }

    protected Texture Shoot([CallerMemberName] string name = "")
    {
        Window.PumpEvents();
        Step();
        if (Environment.GetEnvironmentVariable("WAYFARER_PICTURES") is { } folder)
            Window.SaveScreenshot(Path.Combine(folder, $"{name}.png"));
        _picture = Window.Capture();
        Window.Present();
        return _picture;
    }

    /// <summary>The colour in the last picture at an offset from the middle of the screen.</summary>
    protected Color At(float x, float y) => _picture!.GetPixel((int)(Middle.x + x) / 2, (int)(Middle.y + y) / 2);

    protected void AssertAt(float x, float y, Color expected) =>
        Assert.True(IsNear(expected, At(x, y)), $"At ({x}, {y}) is {At(x, y)}, not {expected}.");

    protected static bool IsNear(Color a, Color b) =>
        new Vector3(a.r - b.r, a.g - b.g, a.b - b.b).Length < 0.025f;
}
