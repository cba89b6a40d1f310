/*
 * Does the plane arithmetic for a mutable pair of floats. Static methods and operators answer new
 * values; only the fields and the indexer's setter change one in place. Lengths, distances,
 * clamping, steps and angles all rest on LengthSquared. The two kinds of equality can disagree,
 * and hashing follows the exact one.
 */
namespace Wayfarer.Host;

/// <summary>A point or direction in the plane. <c>==</c> is approximate, <c>Equals</c> exact.</summary>
public struct Vector2(float x, float y) : IEquatable<Vector2>
{
    public float x = x;
    public float y = y;

    public static Vector2 Zero => new(0, 0);
    public static Vector2 One => new(1, 1);
    public static Vector2 Up => new(0, 1);
    public static Vector2 Down => new(0, -1);
    public static Vector2 Left => new(-1, 0);
    public static Vector2 Right => new(1, 0);

    /// <summary>
    /// Enough for comparing lengths without a root. Components beyond about 1.8e19 overflow to
    /// infinity when squared, even though IsFinite still holds.
    /// </summary>
    public readonly float LengthSquared => x * x + y * y;

    public readonly float Length => MathF.Sqrt(LengthSquared);

    /// <summary>
    /// A length at or below the threshold gives Zero instead of a division by almost nothing; a NaN
    /// length fails the comparison and gives Zero too.
    /// </summary>
    public readonly Vector2 Normalized => Length is var length and > Maths.ShortestDirection ? this / length : Zero;

    public readonly bool IsFinite => float.IsFinite(x) && float.IsFinite(y);

    public float this[int axis]
    {
        readonly get => axis switch { 0 => x, _ => y };
        // An axis other than 0 or 1 changes nothing here, while the getter answers y for it.
        set => this = new(axis == 0 ? value : x, axis == 1 ? value : y);
    }

    public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    /// <summary>
    /// A t outside 0 to 1 runs past the ends: from (0, 0) to (10, 0), 1.5 gives (15, 0).
    /// </summary>
    public static Vector2 LerpUnclamped(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public static float Distance(Vector2 a, Vector2 b) => (a - b).Length;

    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);

    /// <summary>
    /// Chosen per axis, so the result may be neither input: (1, 5) and (3, 2) give (1, 2).
    /// </summary>
    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y));

    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));

    /// <summary>
    /// Comparing squares spares the root unless v must shrink: (3, 4) with max 2 has 25 &gt; 4 and
    /// becomes (1.2, 1.6).
    /// </summary>
    public static Vector2 ClampLength(Vector2 v, float max) => v.LengthSquared > max * max ? v / v.Length * max : v;

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxStep)
    {
        var way = target - current;
        var length = way.Length;
        // Answering the target itself avoids overshoot and rounding: steps of 3 from 0 to 10 go 3,
        // 6, 9, 10. The zero test prevents 0 / 0 when maxStep is negative.
        return length == 0f || length <= maxStep ? target : current + way / length * maxStep;
    }

    /// <summary>The angle between two directions in degrees, 0 to 180; 0 when either is zero.</summary>
    public static float Angle(Vector2 from, Vector2 to) =>
        Maths.AngleOf(Dot(from, to), MathF.Sqrt(from.LengthSquared * to.LengthSquared));

    /// <summary>The turn from one direction to another in degrees, positive from x towards y.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) => Angle(from, to) * Maths.Sign(Cross(from, to));

    /// <summary>
    /// The z that a 3D cross product would have: (1, 0) with (0, 1) gives 1, and swapping them
    /// gives -1. SignedAngle takes its sign from this.
    /// </summary>
    public static float Cross(Vector2 a, Vector2 b) => a.x * b.y - a.y * b.x;

    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);
    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0);

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public static Vector2 operator -(Vector2 v) => new(-v.x, -v.y);
    public static Vector2 operator *(Vector2 v, float k) => new(v.x * k, v.y * k);
    public static Vector2 operator *(float k, Vector2 v) => new(v.x * k, v.y * k);
    public static Vector2 operator /(Vector2 v, float k) => new(v.x / k, v.y / k);
    /// <summary>
    /// Not transitive, because small differences add up. A NaN component makes a vector unequal
    /// even to itself.
    /// </summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).LengthSquared < Maths.SameVectorSquared;
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    /// <summary>
    /// Unlike ==, float.Equals counts NaN as equal to NaN, so such a key can be found again.
    /// </summary>
    public readonly bool Equals(Vector2 other) => x.Equals(other.x) && y.Equals(other.y);

    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => $"({x:F2}, {y:F2})";
}
