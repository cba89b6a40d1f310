/*
 * Shrinks a picture by averaging each block of two by two pixels into one, weighted by alpha.
 */
namespace Wayfarer.Host.Drawing;

/// <summary>Makes smaller copies of pictures.</summary>
internal static class Resampling
{
    public static Texture Halve(Texture source)
    {
        // Rounded up, so that an odd last column or row is kept and no side falls to 0: 5 by 3
        // becomes 3 by 2.
        var (width, height) = ((source.Width + 1) / 2, (source.Height + 1) / 2);
        var from = source.Pixels;
        var pixels = new Pixel[width * height];
        for (var y = 0; y < height; y++)
        {
            var lower = from[(2 * y * source.Width)..];
            // With an odd height the last row has none above it and is paired with itself; columns
            // do the same below.
            var upper = from[(Math.Min(2 * y + 1, source.Height - 1) * source.Width)..];
            for (var x = 0; x < width; x++)
            {
                var (left, right) = (2 * x, Math.Min(2 * x + 1, source.Width - 1));
                pixels[y * width + x] = Average(lower[left], lower[right], upper[left], upper[right]);
            }
        }

        return new Texture(width, height, pixels) { Repeats = source.Repeats };
    }

    // Weighted by alpha, or the colour of invisible pixels would bleed into the edges.
    private static Pixel Average(Pixel a, Pixel b, Pixel c, Pixel d)
    {
        var weight = a.A + b.A + c.A + d.A;
        if (weight == 0)
            return default;

        // Colours round down, while alpha rounds to nearest: a sum of 1020 gives 1022 / 4 = 255,
        // still within a byte.
        return new Pixel(
            (byte)((a.R * a.A + b.R * b.A + c.R * c.A + d.R * d.A) / weight),
            (byte)((a.G * a.A + b.G * b.A + c.G * c.A + d.G * d.A) / weight),
            (byte)((a.B * a.A + b.B * b.A + c.B * c.A + d.B * d.A) / weight),
            (byte)((weight + 2) / 4));
    }
}
