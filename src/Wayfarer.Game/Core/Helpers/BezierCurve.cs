namespace Wayfarer.Core;

/// <summary>Bézier curves of any degree.</summary>
public static class BezierCurve
{
    /// <summary>The point at <paramref name="t"/>, which is clamped to 0..1; zero without control points.</summary>
    public static Vector3 GetBezierCurvePoint(List<Vector3>? points, float t)
    {
        if (points is null || points.Count == 0)
            return Vector3.Zero;

        t = Maths.Clamp01(t);
        var level = points.ToArray();
        for (var count = level.Length - 1; count > 0; count--)
        {
            for (var i = 0; i < count; i++)
                level[i] = level[i] * (1 - t) + level[i + 1] * t;
        }

        return level[0];
    }
}
