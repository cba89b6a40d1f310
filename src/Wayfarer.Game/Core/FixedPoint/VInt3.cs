/*
 * Holds the state, conversions and operators of the 3D vector, on which the geometric methods of
 * the same struct build. Integer operators work directly on the thousandths, while those with a
 * float, double or Vector3 factor compute in floating point and round each component through one
 * helper. Lengths exist in several forms that differ in range, unit and whether y counts. The
 * components are mutable, so methods may change a vector in place.
 */
namespace Wayfarer.Core;

/// <summary>A fixed-point 3D vector in thousandths, y being up. Its arithmetic wraps around and never throws.</summary>
[Stored]
public partial record struct VInt3
{
    /// <summary>
    /// The three constants state one scale and must change together: the float conversions multiply
    /// by the second on the way in and by the third on the way out.
    /// </summary>
    public const int Precision = 1000;
    public const float FloatPrecision = 1000f;
    public const float PrecisionFactor = 0.001f;

    public static readonly VInt3 zero = new(0, 0, 0);
    public static readonly VInt3 one = new(Precision, Precision, Precision);
    public static readonly VInt3 half = new(Precision / 2, Precision / 2, Precision / 2);
    public static readonly VInt3 forward = new(0, 0, Precision);
    public static readonly VInt3 up = new(0, Precision, 0);
    public static readonly VInt3 right = new(Precision, 0, 0);

    public int x;
    public int y;
    public int z;

    public VInt3(int x, int y, int z) => (this.x, this.y, this.z) = (x, y, z);

    public VInt3(Vector3 position) : this(VInt.ToFixed(position.x), VInt.ToFixed(position.y), VInt.ToFixed(position.z))
    {
    }

    public readonly Vector3 vec3 => new(VInt.ToFloat(x), VInt.ToFloat(y), VInt.ToFloat(z));

    /// <summary>
    /// Drops the height and moves z into the second component: (1, 2, 3) gives (1, 3).
    /// </summary>
    public readonly VInt2 xz => new(x, z);

    /// <summary>
    /// The integer root of a 64-bit sum, so the squares do not wrap as they would in 32 bits.
    /// </summary>
    public readonly int magnitude => IntMath.Sqrt(sqrMagnitudeLong);

    public readonly int costMagnitude => magnitude;

    public readonly int magnitude2D => IntMath.Sqrt(sqrMagnitudeLong2D);

    public readonly long sqrMagnitudeLong => DotLong(this, this);

    public readonly long sqrMagnitudeLong2D => DotXZLong(this, this);

    /// <summary>The squared length in 32 bits, which overflows from about 46 world units.</summary>
    public readonly int unsafeSqrMagnitude => Dot(this, this);

    /// <summary>
    /// Each component becomes a double before it is squared, so large vectors do not wrap: (100000,
    /// 0, 0) gives 10,000,000,000, in squared thousandths.
    /// </summary>
    public readonly double sqrMagnitude => (double)x * x + (double)y * y + (double)z * z;

    /// <summary>The length in world units.</summary>
    public readonly float worldMagnitude => safeMagnitude * PrecisionFactor;

    /// <summary>The length in thousandths.</summary>
    public readonly float safeMagnitude => (float)Math.Sqrt(sqrMagnitude);

    /// <summary>The squared length in world units.</summary>
    public readonly float safeSqrMagnitude => vec3.LengthSquared;

    public readonly VInt3 abs => new(IntMath.Abs(x), IntMath.Abs(y), IntMath.Abs(z));

    /// <summary>0 is x, 1 is y and any other index is z.</summary>
    public int this[int i]
    {
        readonly get => i switch { 0 => x, 1 => y, _ => z };
        // Replaces the whole value with a copy that differs in one component, so the write reaches
        // only the variable on which the indexer is used.
        set => this = i switch { 0 => this with { x = value }, 1 => this with { y = value }, _ => new(x, y, value) };
    }

    public static explicit operator VInt3(Vector3 v) => new(v);

    public static explicit operator Vector3(VInt3 v) => v.vec3;

    public static implicit operator string(VInt3 v) => v.ToString();

    public static VInt3 operator +(VInt3 a, VInt3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static VInt3 operator -(VInt3 a, VInt3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public static VInt3 operator -(VInt3 v) => new(-v.x, -v.y, -v.z);

    public static VInt3 operator *(VInt3 v, int k) => new(v.x * k, v.y * k, v.z * k);

    /// <summary>The raw products, not divided by the precision.</summary>
    public static VInt3 operator *(VInt3 a, VInt3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    /// <summary>
    /// The product is computed in float, which holds integers exactly only up to 16,777,216; the
    /// double overload keeps every int exact before multiplying.
    /// </summary>
    public static VInt3 operator *(VInt3 v, float k) => Rounded(v.x * k, v.y * k, v.z * k);

    public static VInt3 operator *(VInt3 v, double k) => Rounded(v.x * k, v.y * k, v.z * k);

    public static VInt3 operator *(VInt3 v, Vector3 k) => Rounded(v.x * k.x, v.y * k.y, v.z * k.z);

    public static VInt3 operator *(VInt3 v, VFactor f) => IntMath.Divide(v, f.nom, f.den);

    /// <summary>
    /// Rounds halves away from zero, so 5 / 2f gives 3 and -5 / 2f gives -3, unlike DivBy2, which
    /// gives 2 and -3.
    /// </summary>
    public static VInt3 operator /(VInt3 v, float k) => Rounded(v.x / k, v.y / k, v.z / k);

    public static VInt3 operator /(VInt3 v, VFactor f) => v * f.Inverse;

    /// <summary>
    /// The hash follows the mutable components, so a vector that serves as a key in a hash table
    /// must not change while it is there.
    /// </summary>
    public override readonly int GetHashCode() => (x * 73856093) ^ (y * 19349663) ^ (z * 83492791);

    public override readonly string ToString() => $"({x}, {y}, {z})";

    private static VInt3 Rounded(double x, double y, double z) =>
        new(Game_Math.RoundToInt(x), Game_Math.RoundToInt(y), Game_Math.RoundToInt(z));
}
