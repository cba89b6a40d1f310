using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Text;

/// <summary>How much of each pixel a glyph covers, in rows from the top.</summary>
/// <param name="area">The pixels, counted from the glyph's origin on the baseline.</param>
internal sealed class Coverage(PixelArea area)
{
    private const float Full = byte.MaxValue;

    public PixelArea Area { get; } = area;

    public byte[] Rows { get; } = new byte[area.Width * area.Height];

    /// <summary>The shape grown on all sides with round corners, which makes outlines and bold faces.</summary>
    public Coverage Grown(float radius)
    {
        var reach = Maths.CeilToInt(radius);
        var grown = new Coverage(Area.Widened(reach));
        for (var dy = -reach; dy <= reach; dy++)
        {
            for (var dx = -reach; dx <= reach; dx++)
            {
                // A pixel's coverage tells how far inside it the edge lies, which keeps the grown edge smooth.
                var lift = (int)((radius - float.Hypot(dx, dy)) * Full);
                if (lift > -Full)
                    Stamp(grown, reach + dx, reach + dy, lift);
            }
        }

        return grown;
    }

    /// <summary>
    /// White pixels with the coverage as their alpha, in rows from the bottom, inside a clear margin.
    /// </summary>
    public Pixel[] ToPixels(int margin, out PixelArea area)
    {
        area = Area.Widened(margin);
        var pixels = new Pixel[area.Width * area.Height];
        for (var y = 0; y < Area.Height; y++)
        {
            var row = pixels.AsSpan((area.Height - 1 - margin - y) * area.Width + margin);
            for (var x = 0; x < Area.Width; x++)
                row[x] = Pixel.White with { A = Rows[y * Area.Width + x] };
        }

        return pixels;
    }

    private void Stamp(Coverage target, int left, int top, int lift)
    {
        // A pixel that the shape only grazes says little about where its edge is, so it lifts less.
        const int Grazed = 32;
        for (var y = 0; y < Area.Height; y++)
        {
            var from = Rows.AsSpan(y * Area.Width, Area.Width);
            var to = target.Rows.AsSpan((top + y) * target.Area.Width + left, Area.Width);
            for (var x = 0; x < from.Length; x++)
            {
                var lifted = Math.Min(from[x] + lift, byte.MaxValue) * Math.Min((int)from[x], Grazed) / Grazed;
                if (lifted > to[x])
                    to[x] = (byte)lifted;
            }
        }
    }
}
