/*
 * Does plane geometry on integer pairs, with floats entering through rounding conversions and a
 * rounding scale operator. Products come in a 32-bit form and a widened 64-bit form, and lengths
 * are integer roots of the latter. Seen from VInt3 the plane is the horizontal one: y here is z
 * there, and normalizing borrows the 3D code that way.
 */
namespace Wayfarer.Core;

/// <summary>A fixed-point 2D vector in thousandths. Its arithmetic wraps around and never throws.</summary>
[Stored]
public record struct VInt2
{
    public static readonly VInt2 zero = new(0, 0);

    /// <summary>The matrices of 0 to 3 clockwise quarter turns, row by row.</summary>
    public static readonly int[] Rotations = [1, 0, 0, 1, 0, 1, -1, 0, -1, 0, 0, -1, 0, -1, 1, 0];

    public int x;
    public int y;

    public VInt2(int x, int y) => (this.x, this.y) = (x, y);

    public VInt2(Vector2 position) => Set(position);

    /// <summary>
    /// Wraps once the length passes 46,340, the root of the largest int; the long form is the one
    /// that lengths and clamping use.
    /// </summary>
    public readonly int sqrMagnitude => Dot(this, this);

    public readonly long sqrMagnitudeLong => DotLong(this, this);

    public readonly int magnitude => IntMath.Sqrt(sqrMagnitudeLong);

    /// <summary>
    /// Rescales a temporary 3D copy, so this vector stays as it is: (3, 4) gives (600, 800).
    /// </summary>
    public readonly VInt2 normalized => ToInt3XZ(this).NormalizeTo(VInt3.Precision).xz;

    public static int Dot(VInt2 a, VInt2 b) => a.x * b.x + a.y * b.y;

    public static long DotLong(in VInt2 a, in VInt2 b) => (long)a.x * b.x + (long)a.y * b.y;

    /// <summary>
    /// Positive when b lies counter-clockwise from a, with x right and y up: (1, 0) and (0, 1) give
    /// 1. Parallel vectors give 0.
    /// </summary>
    public static long DetLong(in VInt2 a, in VInt2 b) => (long)a.x * b.y - (long)a.y * b.x;

    /// <summary>Turns clockwise by quarter turns; a negative count turns the other way.</summary>
    public static VInt2 Rotate(VInt2 v, int r)
    {
        // The mask maps any count to 0 to 3, so -1 picks the matrix for 3. For r = 1 the slice is
        // 0, 1, -1, 0, which turns (1, 0) into (0, -1).
        var matrix = Rotations.AsSpan((r & 3) * 4, 4);
        return new VInt2(matrix[0] * v.x + matrix[1] * v.y, matrix[2] * v.x + matrix[3] * v.y);
    }

    public static VInt2 Min(VInt2 a, VInt2 b) => new(Math.Min(a.x, b.x), Math.Min(a.y, b.y));

    public static VInt2 Max(VInt2 a, VInt2 b) => new(Math.Max(a.x, b.x), Math.Max(a.y, b.y));

    public static VInt2 FromInt3XZ(VInt3 o) => o.xz;

    public static VInt3 ToInt3XZ(VInt2 o) => new(o.x, 0, o.y);

    /// <summary>
    /// Comparing squares avoids a root for vectors that are short enough. A longer one is
    /// multiplied first, in 32 bits, so each component times maxLength must fit an int: (3000,
    /// 4000) clamped to 1000 gives (600, 800).
    /// </summary>
    public static VInt2 ClampMagnitude(VInt2 v, int maxLength) =>
        v.sqrMagnitudeLong <= (long)maxLength * maxLength ? v : IntMath.Divide(v * maxLength, v.magnitude);

    public static explicit operator VInt2(Vector2 v) => new(v);

    public static explicit operator Vector2(VInt2 v) => new(VInt.ToFloat(v.x), VInt.ToFloat(v.y));

    public static VInt2 operator +(VInt2 a, VInt2 b) => new(a.x + b.x, a.y + b.y);

    public static VInt2 operator -(VInt2 a, VInt2 b) => new(a.x - b.x, a.y - b.y);

    public static VInt2 operator -(VInt2 v) => new(-v.x, -v.y);

    public static VInt2 operator *(VInt2 v, int k) => new(v.x * k, v.y * k);

    public static VInt2 operator *(VInt2 v, float k) =>
        new(Game_Math.RoundToInt(v.x * k), Game_Math.RoundToInt(v.y * k));

    public static VInt2 operator *(VInt2 v, VFactor f) => IntMath.Divide(v, f.nom, f.den);

    public static VInt2 operator /(VInt2 v, VFactor f) => v * f.Inverse;

    public void Set(Vector2 position) => (x, y) = (VInt.ToFixed(position.x), VInt.ToFixed(position.y));

    /// <summary>Rescales to length 1000; zero stays zero.</summary>
    public void Normalize() => this = normalized;

    public void Min(VInt2 r) => this = Min(this, r);

    public void Max(VInt2 r) => this = Max(this, r);

    public override readonly int GetHashCode() => x * 49157 + y * 98317;

    public override readonly string ToString() => $"({x}, {y})";
}
