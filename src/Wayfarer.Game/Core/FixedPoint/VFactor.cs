/*
 * Carries a value as two 64-bit terms, either of which may hold the sign. Operators build new
 * terms by cross-multiplying, with whole numbers taken as n/1, while ordering, equality and the
 * record's own == rest on Compare. Only strip shortens the terms, in place and at some cost in
 * precision. The value leaves through roundInt, integer or single.
 */
namespace Wayfarer.Core;

/// <summary>An exact fraction, for angles and ratios. Nothing reduces its terms, so arithmetic grows them.</summary>
public record struct VFactor
{
    public const long mask_ = long.MaxValue;
    public const long upper_ = (1 << 24) - 1;

    public static readonly VFactor zero = new(0, 1);
    public static readonly VFactor one = new(1, 1);
    /// <summary>
    /// The denominator of pi and twoPi must stay 10000, because atan2 and getIndex use their nom
    /// alone as ten-thousandths.
    /// </summary>
    public static readonly VFactor pi = new(31416, 10000);
    public static readonly VFactor twoPi = new(62832, 10000);

    public long nom;
    public long den;

    public VFactor(long n, long d) => (nom, den) = (n, d);

    /// <summary>
    /// Rounds halves away from zero, so -7/2 gives -4 where integer gives -3; both give 0 for a
    /// zero den.
    /// </summary>
    public readonly int roundInt => (int)IntMath.Divide(nom, den);

    public readonly int integer => (int)IntMath.Quotient(nom, den);

    public readonly float single => (float)((double)nom / den);

    public readonly bool IsZero => nom == 0;

    public readonly bool IsPositive => !IsZero && nom > 0 == den > 0;

    public readonly bool IsNegative => !IsZero && !IsPositive;

    public readonly VFactor Inverse => new(den, nom);

    /// <summary>
    /// Denominators multiply even when equal: 1/2 + 1/2 is 4/4. A long holds the product of four
    /// denominators of 10000, not five.
    /// </summary>
    public static VFactor operator +(VFactor a, VFactor b) => new(a.nom * b.den + b.nom * a.den, a.den * b.den);

    public static VFactor operator -(VFactor a, VFactor b) => a + -b;

    public static VFactor operator +(VFactor a, long b) => a + Whole(b);

    public static VFactor operator -(VFactor a, long b) => a - Whole(b);

    public static VFactor operator *(VFactor a, long b) => new(a.nom * b, a.den);

    public static VFactor operator /(VFactor a, long b) => new(a.nom, a.den * b);

    public static VFactor operator -(VFactor a) => new(-a.nom, a.den);

    /// <summary>
    /// Operand order matters: 3 * (1/2) rounds to the integer 2, while (1/2) * 3 stays the fraction
    /// 3/2.
    /// </summary>
    public static int operator *(int i, VFactor f) => (f * i).roundInt;

    public static bool operator ==(VFactor a, long b) => a == Whole(b);

    public static bool operator !=(VFactor a, long b) => a != Whole(b);

    public static bool operator <(VFactor a, VFactor b) => Compare(a, b) < 0;

    public static bool operator >(VFactor a, VFactor b) => Compare(a, b) > 0;

    public static bool operator <=(VFactor a, VFactor b) => Compare(a, b) <= 0;

    public static bool operator >=(VFactor a, VFactor b) => Compare(a, b) >= 0;

    public static bool operator <(VFactor a, long b) => a < Whole(b);

    public static bool operator >(VFactor a, long b) => a > Whole(b);

    public static bool operator <=(VFactor a, long b) => a <= Whole(b);

    public static bool operator >=(VFactor a, long b) => a >= Whole(b);

    /// <summary>Halves both terms while both are large, whatever their signs.</summary>
    public void strip()
    {
        // Stops once either term fits in 24 bits, so the smaller one keeps its leading digits; odd
        // terms lose their last bit.
        while (IsLarge(nom) && IsLarge(den))
            (nom, den) = (nom >> 1, den >> 1);

        static bool IsLarge(long term) => ((term < 0 ? -term : term) & mask_) > upper_;
    }

    /// <summary>Compares values, not terms: 1/2 equals 2/4.</summary>
    public readonly bool Equals(VFactor other) => Compare(this, other) == 0;

    /// <summary>The hash of the lowest terms, so that equal fractions agree.</summary>
    public override readonly int GetHashCode()
    {
        // Euclid's divisor may come out negative, but does so alike for every way of writing one fraction.
        var (divisor, rest) = ((Int128)nom, (Int128)den);
        // Int128 is needed because the smallest long % -1 would throw.
        while (rest != 0)
            (divisor, rest) = (rest, divisor % rest);
        return divisor == 0 ? 0 : HashCode.Combine(nom / divisor, den / divisor);
    }

    public override readonly string ToString() => $"{single}";

    private static VFactor Whole(long value) => new(value, 1);

    private static int Compare(VFactor a, VFactor b)
    {
        var order = (a.nom * b.den).CompareTo(b.nom * a.den);
        // Cross-multiplying by denominators of opposite sign reverses the order: 1/2 against -1/-3
        // compares -3 with -2, and the flip makes 1/2 the larger.
        return a.den > 0 == b.den > 0 ? order : -order;
    }
}
