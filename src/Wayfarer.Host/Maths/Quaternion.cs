using Numerics = System.Numerics;

namespace Wayfarer.Host;

/// <summary>
/// A rotation. Angles are degrees; Euler angles turn about z, then x, then y. A positive z angle turns x towards y.
/// </summary>
public struct Quaternion(float x, float y, float z, float w) : IEquatable<Quaternion>
{
    // Below these, what is left of a length, a squared length or an angle is only rounding.
    private const float NoLength = 1e-4f;
    private const float NoLengthSquared = 1e-12f;
    private const float NoDegrees = 1e-4f;
    private const float CosineOfNoTurn = 0.999999f;

    public float x = x;
    public float y = y;
    public float z = z;
    public float w = w;

    public static Quaternion Identity => new(0, 0, 0, 1);

    /// <summary>The Euler angles, each in 0..360.</summary>
    public readonly Vector3 EulerAngles
    {
        get
        {
            var (right, up, forward) = (this * Vector3.Right, this * Vector3.Up, this * Vector3.Forward);
            var level = MathF.Sqrt(forward.x * forward.x + forward.z * forward.z);
            var pitch = Degrees(-forward.y, level);

            // Looking straight up or down, y and z turn about the same axis; y takes the whole turn.
            return level < NoLength
                ? new Vector3(pitch, Degrees(-right.z, right.x), 0)
                : new Vector3(pitch, Degrees(forward.x, forward.z), Degrees(right.y, up.y));
        }
    }

    public readonly Quaternion Normalized =>
        MathF.Sqrt(Dot(this, this)) is var n and > 0f ? new(x / n, y / n, z / n, w / n) : Identity;

    public static Quaternion Euler(float x, float y, float z) =>
        AngleAxis(y, Vector3.Up) * AngleAxis(x, Vector3.Right) * AngleAxis(z, Vector3.Forward);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.x, angles.y, angles.z);

    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        axis = axis.Normalized;
        if (degrees == 0f || axis == Vector3.Zero)
            return Identity;
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians * 0.5f);
        return new Quaternion(axis.x * sin, axis.y * sin, axis.z * sin, cos);
    }

    /// <summary>The shortest rotation between two directions; opposite ones in the plane turn about z.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized, to.Normalized);
        var axis = Vector3.Cross(from, to);
        var cosine = Vector3.Dot(from, to);
        if (cosine >= 0f || axis.LengthSquared > NoLengthSquared)
            return new Quaternion(axis.x, axis.y, axis.z, 1f + cosine).Normalized;
        // Any axis across the two will do: z, unless they nearly lie along it.
        var helper = MathF.Abs(from.z) < 0.9f ? Vector3.Forward : Vector3.Up;
        return AngleAxis(180f, helper - from * Vector3.Dot(helper, from));
    }

    public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.Up);

    /// <summary>Turns +z onto a direction, with +y as near to <paramref name="up"/> as it can be.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        forward = forward.Normalized;
        var right = Vector3.Cross(up, forward).Normalized;
        if (right == Vector3.Zero)
            return FromTo(Vector3.Forward, forward);
        up = Vector3.Cross(forward, right);
        return From(Numerics.Quaternion.CreateFromRotationMatrix(new Numerics.Matrix4x4(
            right.x, right.y, right.z, 0, up.x, up.y, up.z, 0, forward.x, forward.y, forward.z, 0, 0, 0, 0, 1)));
    }

    public static Quaternion Inverse(Quaternion q) => new(-q.x, -q.y, -q.z, q.w);

    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    public static float Angle(Quaternion a, Quaternion b) =>
        MathF.Abs(Dot(a, b)) is var cosine and < CosineOfNoTurn ? MathF.Acos(cosine) * 2f * Maths.RadiansToDegrees : 0f;

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) =>
        From(Numerics.Quaternion.Lerp(from.ToNumerics(), to.ToNumerics(), Maths.Clamp01(t)));

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        SlerpUnclamped(from, to, Maths.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion from, Quaternion to, float t) =>
        From(Numerics.Quaternion.Slerp(from.ToNumerics(), to.ToNumerics(), t));

    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y + a.y * b.w + a.z * b.x - a.x * b.z,
        a.w * b.z + a.z * b.w + a.x * b.y - a.y * b.x,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        var axis = new Vector3(q.x, q.y, q.z);
        var swing = Vector3.Cross(axis, v) * 2f;
        return v + swing * q.w + Vector3.Cross(axis, swing);
    }

    public static bool operator ==(Quaternion a, Quaternion b) =>
        new Vector4(a.x, a.y, a.z, a.w) == new Vector4(b.x, b.y, b.z, b.w);

    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public readonly bool Equals(Quaternion other) => (x, y, z, w).Equals((other.x, other.y, other.z, other.w));

    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public override readonly string ToString() => $"({x:F3}, {y:F3}, {z:F3}, {w:F3})";

    private static float Degrees(float sine, float cosine)
    {
        var degrees = MathF.Atan2(sine, cosine) * Maths.RadiansToDegrees;
        return degrees < -NoDegrees ? degrees + 360f : MathF.Max(degrees, 0f);
    }

    private static Quaternion From(Numerics.Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private readonly Numerics.Quaternion ToNumerics() => new(x, y, z, w);
}
