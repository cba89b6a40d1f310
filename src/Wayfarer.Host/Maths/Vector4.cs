/*
 * Carries four floats with just the arithmetic that blending and comparing need: Lerp is built
 * from the operators, and == from subtraction and LengthSquared. As with the smaller vectors, the
 * operators tolerate small differences while Equals and the hash are exact.
 */
namespace Wayfarer.Host;

/// <summary>Four numbers, such as a material parameter or the borders of a sprite.</summary>
public struct Vector4(float x, float y, float z, float w) : IEquatable<Vector4>
{
    public float x = x;
    public float y = y;
    public float z = z;
    public float w = w;

    public static Vector4 One => new(1, 1, 1, 1);

    public readonly float LengthSquared => x * x + y * y + z * z + w * w;

    public static Vector4 Lerp(Vector4 from, Vector4 to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    /// <summary>
    /// Blends all four components alike, w included, and extrapolates when t leaves 0 to 1.
    /// </summary>
    public static Vector4 LerpUnclamped(Vector4 from, Vector4 to, float t) => from + (to - from) * t;

    /// <summary>
    /// Missing components become 0, w too, so a converted vector differs from one meant to have w =
    /// 1.
    /// </summary>
    public static implicit operator Vector4(Vector2 v) => new(v.x, v.y, 0, 0);
    public static implicit operator Vector4(Vector3 v) => new(v.x, v.y, v.z, 0);

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);
    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);
    public static Vector4 operator *(Vector4 v, float k) => new(v.x * k, v.y * k, v.z * k, v.w * k);
    /// <summary>
    /// The tolerance covers the four differences together, not each component separately.
    /// </summary>
    public static bool operator ==(Vector4 a, Vector4 b) => (a - b).LengthSquared < Maths.SameVectorSquared;
    public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);

    public readonly bool Equals(Vector4 other) =>
        x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);

    public override readonly bool Equals(object? obj) => obj is Vector4 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public override readonly string ToString() => $"({x:F2}, {y:F2}, {z:F2}, {w:F2})";
}
