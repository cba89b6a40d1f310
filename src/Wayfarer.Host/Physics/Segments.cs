namespace Wayfarer.Host.Physics;

/// <summary>Geometry of line segments in the plane.</summary>
internal static class Segments
{
    /// <summary>Whether the segments a-b and c-d meet. Parallel ones never do.</summary>
    public static bool Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var (first, second, between) = (b - a, d - c, c - a);
        var area = Vector2.Cross(first, second);
        var (alongFirst, alongSecond) = (Vector2.Cross(between, second) / area, Vector2.Cross(between, first) / area);
        return alongFirst is >= 0 and <= 1 && alongSecond is >= 0 and <= 1;
    }

    public static float DistanceSquared(Vector2 point, Vector2 from, Vector2 to)
    {
        var line = to - from;
        var along = line.LengthSquared > 0 ? Maths.Clamp01(Vector2.Dot(point - from, line) / line.LengthSquared) : 0;
        return (from + line * along - point).LengthSquared;
    }
}
