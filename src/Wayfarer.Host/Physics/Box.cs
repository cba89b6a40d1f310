/*
 * Holds an upright rectangle that is grown with Including and then tested with Touches or
 * IsClearOfLine, so that exact geometry can be skipped for distant things.
 */
namespace Wayfarer.Host.Physics;

/// <summary>The upright rectangle around something, for cheap rejections.</summary>
internal readonly record struct Box(float Left, float Bottom, float Right, float Top)
{
    /// <summary>
    /// Its limits are inverted, so the first box included replaces all four.
    /// </summary>
    public static readonly Box Empty = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

    public static Box Around(Vector2 centre, float radius = 0) =>
        new(centre.x - radius, centre.y - radius, centre.x + radius, centre.y + radius);

    public static Box Around(Vector2 a, Vector2 b) => Around(a).Including(Around(b));

    public Box Including(in Box other) => new(
        Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom),
        Math.Max(Right, other.Right), Math.Max(Top, other.Top));

    public bool Touches(in Box other) =>
        Left <= other.Right && other.Left <= Right && Bottom <= other.Top && other.Bottom <= Top;

    /// <summary>Whether it lies to one side of the line through two points, by more than any rounding.</summary>
    public bool IsClearOfLine(Vector2 from, Vector2 to)
    {
        const float Margin = 0.05f;
        var (line, toCentre) = (to - from, new Vector2(Left + Right, Bottom + Top) / 2 - from);
        var (halfWidth, halfHeight) = ((Right - Left) / 2 + Margin, (Top - Bottom) / 2 + Margin);
        // Both sides carry the line's length as a factor, which saves a square root. For a line
        // from (0, 0) to (10, 0) and a unit box centred on (5, 2), 20 > 5.5 means clear.
        return Math.Abs(Vector2.Cross(line, toCentre))
            > Math.Abs(line.x) * halfHeight + Math.Abs(line.y) * halfWidth;
    }
}
