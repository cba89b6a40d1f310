/*
 * Keeps a number as an integer count of thousandths, so that sums, differences, minimum and
 * maximum work on integers and only the float conversions round. The vector types share its two
 * conversion helpers.
 */
namespace Wayfarer.Core;

/// <summary>A fixed-point number in thousandths.</summary>
public record struct VInt
{
    public int i;

    /// <summary>Takes the integer as thousandths.</summary>
    public VInt(int i) => this.i = i;

    public VInt(float f) => i = ToFixed(f);

    public readonly float scalar => ToFloat(i);

    public static VInt Min(VInt a, VInt b) => Math.Min(a.i, b.i);

    public static VInt Max(VInt a, VInt b) => Math.Max(a.i, b.i);

    /// <summary>
    /// An integer is taken as raw thousandths, whereas a cast from float scales: 1 becomes 0.001,
    /// but 1f becomes 1.000.
    /// </summary>
    public static implicit operator VInt(int i) => new(i);

    public static explicit operator VInt(float f) => new(f);

    public static explicit operator float(VInt value) => value.scalar;

    /// <summary>The raw thousandths.</summary>
    public static explicit operator long(VInt value) => value.i;

    public static VInt operator +(VInt a, VInt b) => a.i + b.i;

    public static VInt operator -(VInt a, VInt b) => a.i - b.i;

    public override readonly int GetHashCode() => i;

    public override readonly string ToString() => $"{scalar}";

    /// <summary>
    /// Halves round away from zero: 0.0625 scales to 62.5 and gives 63, and -0.0625 gives -63.
    /// </summary>
    internal static int ToFixed(float value) => Game_Math.RoundToInt(value * VInt3.FloatPrecision);

    internal static float ToFloat(int thousandths) => thousandths * VInt3.PrecisionFactor;
}
