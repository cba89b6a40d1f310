namespace Wayfarer.Core;

/// <summary>The battle's 2D vector helpers. A very short vector counts as zero, which means "no direction".</summary>
public static class Vector2Ex
{
    private const float ShortestLength = 0.00001f;
    private const float SmallestComponent = 0.0001f;
    private const float FullTurn = 6.2831855f;

    /// <summary>The perpendicular: a quarter turn counter-clockwise if positive, else clockwise.</summary>
    public static Vector2 GetVerticalVector2(this Vector2 dir, bool positive) =>
        positive ? new Vector2(-dir.y, dir.x) : new Vector2(dir.y, -dir.x);

    /// <summary>
    /// Turns towards the target by at most the limit, keeping the length; a negative limit turns away.
    /// </summary>
    public static Vector2 RotateTowards(this Vector2 current, Vector2 target, float maxRadiansDelta)
    {
        var signedAngle = Vector2.SignedAngle(current, target) * Maths.DegreesToRadians;
        var angle = MathF.Abs(signedAngle);
        var amount = angle < maxRadiansDelta ? angle : MathF.Max(maxRadiansDelta, angle - FullTurn);
        return current.RotateZ(signedAngle >= 0 ? amount : -amount);
    }

    /// <summary>Turns counter-clockwise.</summary>
    public static Vector2 RotateZ(this Vector2 current, float rad)
    {
        var (sin, cos) = MathF.SinCos(rad);
        return new Vector2(current.x * cos - current.y * sin, current.x * sin + current.y * cos);
    }

    public static Vector2 SimpleNormalized(this Vector2 current)
    {
        current.SimpleValues(out _, out _, out var direction);
        return direction;
    }

    /// <summary>The squared length, the length and the direction, all worked out in double precision.</summary>
    public static void SimpleValues(this Vector2 current, out float sqr, out float sqrt, out Vector2 normalizedDir)
    {
        double x = current.x, y = current.y;
        var squared = x * x + y * y;
        var length = Math.Sqrt(squared);
        sqr = (float)squared;
        sqrt = (float)length;
        normalizedDir = length > ShortestLength ? new Vector2((float)(x / length), (float)(y / length)) : Vector2.Zero;
    }

    public static bool SimpleNotZero(this Vector2 current) =>
        MathF.Abs(current.x) > SmallestComponent || MathF.Abs(current.y) > SmallestComponent;
}
