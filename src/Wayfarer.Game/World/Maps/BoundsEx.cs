namespace Wayfarer.World;

/// <summary>The box tests of streaming.</summary>
internal static class BoundsEx
{
    /// <summary>The box with each face moved outwards by <paramref name="margin"/>.</summary>
    public static Bounds Grown(this Bounds box, float margin) =>
        box with { Size = box.Size + Vector3.One * (2 * margin) };

    /// <summary>True when the boxes overlap or merely touch.</summary>
    public static bool Touches(this Bounds a, Bounds b)
    {
        var (minA, maxA, minB, maxB) = (a.Min, a.Max, b.Min, b.Max);
        return minA.x <= maxB.x && maxA.x >= minB.x && minA.y <= maxB.y && maxA.y >= minB.y &&
            minA.z <= maxB.z && maxA.z >= minB.z;
    }
}
