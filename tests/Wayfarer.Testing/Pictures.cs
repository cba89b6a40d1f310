using Wayfarer.Host.Drawing;

namespace Wayfarer.Testing;

/// <summary>Makes small pictures for tests.</summary>
public static class Pictures
{
    public static Texture Painted(int width, int height, Func<int, int, Color> colorAt)
    {
        var texture = new Texture(width, height);
        var pixels = texture.Change(new PixelArea(0, 0, width, height));
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = colorAt(i % width, i / width);
        return texture;
    }

    /// <summary>A square of one colour around its pivot.</summary>
    public static Sprite Square(Color color, float units = 1) =>
        new(Painted(4, 4, (_, _) => color), new Vector2(0.5f, 0.5f), 4 / units);
}
