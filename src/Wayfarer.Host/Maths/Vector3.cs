/*
 * Does the spatial arithmetic for a mutable triple of floats, mirroring Vector2 and adding a full
 * cross product and the undoing of scales. Operators and static methods answer new values; only
 * the fields and the indexer's setter change one in place. Lengths feed normalizing, clamping,
 * stepping and angles, while Cross supplies the direction of a signed turn. The tolerant operators
 * and the exact Equals may disagree about the same pair, so hashed tables can keep apart vectors
 * that == calls the same.
 */
namespace Wayfarer.Host;

/// <summary>A point or direction in space. <c>==</c> is approximate, <c>Equals</c> exact.</summary>
public struct Vector3(float x, float y, float z = 0f) : IEquatable<Vector3>
{
    public float x = x;
    public float y = y;
    public float z = z;

    public static Vector3 Zero => new(0, 0, 0);
    public static Vector3 One => new(1, 1, 1);
    public static Vector3 Up => new(0, 1, 0);
    public static Vector3 Down => new(0, -1, 0);
    public static Vector3 Left => new(-1, 0, 0);
    public static Vector3 Right => new(1, 0, 0);
    public static Vector3 Forward => new(0, 0, 1);
    public static Vector3 Back => new(0, 0, -1);

    public readonly float LengthSquared => x * x + y * y + z * z;

    public readonly float Length => MathF.Sqrt(LengthSquared);

    /// <summary>
    /// Tests the length before dividing, so a zero, very short or NaN vector gives Zero and callers
    /// must expect a result without direction.
    /// </summary>
    public readonly Vector3 Normalized => Length is var length and > Maths.ShortestDirection ? this / length : Zero;

    public readonly bool IsFinite => float.IsFinite(x) && float.IsFinite(y) && float.IsFinite(z);

    public float this[int axis]
    {
        readonly get => axis switch { 0 => x, 1 => y, _ => z };
        // Rebuilds the value with one component exchanged. An axis outside 0 to 2 leaves it as it
        // was, though reading such an axis answers z.
        set => this = new(axis == 0 ? value : x, axis == 1 ? value : y, axis == 2 ? value : z);
    }

    /// <summary>
    /// Positive when the directions lean the same way, 0 when perpendicular, negative when opposed;
    /// SignedAngle uses that sign to compare the turn with its axis.
    /// </summary>
    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    /// <summary>
    /// Does not limit t, so -1 goes as far behind from as to lies ahead; Lerp clamps t first.
    /// </summary>
    public static Vector3 LerpUnclamped(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public static float Distance(Vector3 a, Vector3 b) => (a - b).Length;

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    public static Vector3 Min(Vector3 a, Vector3 b) =>
        new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));

    public static Vector3 Max(Vector3 a, Vector3 b) =>
        new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));

    /// <summary>
    /// A zero vector never reaches the division, since 0 is not greater than a square.
    /// </summary>
    public static Vector3 ClampLength(Vector3 v, float max) => v.LengthSquared > max * max ? v / v.Length * max : v;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var way = target - current;
        var length = way.Length;
        // The last step lands exactly on the target, so a caller may repeat this until it arrives.
        // Equal points return before the division by length, whatever maxStep is.
        return length == 0f || length <= maxStep ? target : current + way / length * maxStep;
    }

    /// <summary>The angle between two directions in degrees, 0 to 180; 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        Maths.AngleOf(Dot(from, to), MathF.Sqrt(from.LengthSquared * to.LengthSquared));

    /// <summary>The angle between two directions, negative when the turn runs against the axis.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * Maths.Sign(Dot(axis, Cross(from, to)));

    /// <summary>
    /// Perpendicular to both inputs, and zero when they are parallel. The order matters: Right with
    /// Up gives Forward, Up with Right gives Back.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    /// <summary>Undoes a scale axis by axis; a collapsed axis gives 0.</summary>
    public static Vector3 Unscale(Vector3 v, Vector3 scale) =>
        new(v.x * Maths.Reciprocal(scale.x), v.y * Maths.Reciprocal(scale.y), v.z * Maths.Reciprocal(scale.z));

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator -(Vector3 v) => new(-v.x, -v.y, -v.z);
    public static Vector3 operator *(Vector3 v, float k) => new(v.x * k, v.y * k, v.z * k);
    public static Vector3 operator *(float k, Vector3 v) => new(v.x * k, v.y * k, v.z * k);
    public static Vector3 operator /(Vector3 v, float k) => new(v.x / k, v.y / k, v.z / k);
    /// <summary>
    /// Measures the squared distance against a squared tolerance, so no root is needed. Any NaN
    /// makes this false and != true.
    /// </summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).LengthSquared < Maths.SameVectorSquared;
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);

    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);

    /// <summary>
    /// Must use the same exact components as Equals; a hash could not honour the tolerance of ==,
    /// which is not transitive.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    public override readonly string ToString() => $"({x:F2}, {y:F2}, {z:F2})";
}
