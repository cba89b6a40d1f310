using System.Numerics;

namespace Wayfarer.Core;

/// <summary>
/// Integer mathematics that gives the same result on every device. Nothing throws: overflow wraps around, and a zero
/// divisor gives 0.
/// </summary>
public static partial class IntMath
{
    /// <summary>Divides to the nearest integer, halves away from zero.</summary>
    public static long Divide(long a, long b) => RoundedQuotient(a, b);

    /// <inheritdoc cref="Divide(long, long)"/>
    public static int Divide(int a, int b) => RoundedQuotient(a, b);

    /// <summary>Scales by m / b, with 64-bit products.</summary>
    public static VInt3 Divide(VInt3 a, long m, long b) =>
        new((int)Divide(a.x * m, b), (int)Divide(a.y * m, b), (int)Divide(a.z * m, b));

    /// <inheritdoc cref="Divide(VInt3, long, long)"/>
    public static VInt2 Divide(VInt2 a, long m, long b) => new((int)Divide(a.x * m, b), (int)Divide(a.y * m, b));

    public static VInt3 Divide(VInt3 a, int b) => new(Divide(a.x, b), Divide(a.y, b), Divide(a.z, b));

    public static VInt3 Divide(VInt3 a, long b) => Divide(a, 1, b);

    public static VInt2 Divide(VInt2 a, long b) => Divide(a, 1, b);

    /// <summary>The floor of the root; 0 below 1. From 2^62 on, only <see cref="SqrtLong"/> can hold it.</summary>
    public static int Sqrt(long a) => (int)SqrtLong(a);

    public static long SqrtLong(long a) => a < 1 ? 0 : a <= uint.MaxValue ? Sqrt32((uint)a) : (long)Sqrt64((ulong)a);

    public static uint Sqrt32(uint a) => RootByDigits(a, bits: 32);

    public static ulong Sqrt64(ulong a) => RootByDigits(a, bits: 64);

    public static long Clamp(long a, long min, long max) => a < min ? min : a > max ? max : a;

    public static long Max(long a, long b) => Math.Max(a, b);

    public static int Lerp(int src, int dest, int nom, int den) => Divide(src * den + (dest - src) * nom, den);

    public static long Lerp(long src, long dest, long nom, long den) => Divide(src * den + (dest - src) * nom, den);

    /// <summary>Also true for 0.</summary>
    public static bool IsPowerOfTwo(int x) => (x & (x - 1)) == 0;

    public static int CeilPowerOfTwo(int x)
    {
        x--;
        for (var shift = 1; shift <= 16; shift *= 2)
            x |= x >> shift;
        return x + 1;
    }

    /// <summary>Divides, truncating towards zero.</summary>
    // -1 is set apart because dividing the smallest integer by it would throw instead of wrapping.
    internal static T Quotient<T>(T a, T b) where T : IBinaryInteger<T> => T.IsZero(b) ? b : b == -T.One ? -a : a / b;

    /// <summary>Leaves the smallest integer as it is, where <see cref="Math.Abs(int)"/> would throw.</summary>
    internal static int Abs(int value) => value < 0 ? -value : value;

    private static T RoundedQuotient<T>(T a, T b) where T : IBinaryInteger<T>
    {
        var half = b / (T.One + T.One);
        return Quotient(T.IsNegative(a ^ b) ? a - half : a + half, b);
    }

    private static T RootByDigits<T>(T a, int bits) where T : IBinaryInteger<T>
    {
        var (remainder, twiceRoot) = (T.Zero, T.Zero);
        for (var digit = 0; digit < bits / 2; digit++)
        {
            twiceRoot <<= 1;
            remainder = (remainder << 2) + (a >> (bits - 2));
            a <<= 2;
            if (twiceRoot < remainder)
            {
                remainder -= ++twiceRoot;
                twiceRoot++;
            }
        }

        return twiceRoot >> 1;
    }
}
