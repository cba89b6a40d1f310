/*
 * Turns each argument into an index by integer arithmetic, reads a precomputed entry and returns
 * it over 10000 through TenThousandths. Sine and cosine share SinCosLookupTable.getIndex, which
 * wraps angles into one turn. A zero den selects entry 0 there, and the middle entry in acos.
 */
namespace Wayfarer.Core;

// Trigonometry by table. Angles are in radians, and every result is in ten-thousandths.
public static partial class IntMath
{
    public static VFactor sin(long nom, long den) =>
        TenThousandths(SinCosLookupTable.sin_table[SinCosLookupTable.getIndex(nom, den)]);

    public static VFactor cos(long nom, long den) =>
        TenThousandths(SinCosLookupTable.cos_table[SinCosLookupTable.getIndex(nom, den)]);

    public static void sincos(out VFactor s, out VFactor c, long nom, long den)
    {
        var index = SinCosLookupTable.getIndex(nom, den);
        s = TenThousandths(SinCosLookupTable.sin_table[index]);
        c = TenThousandths(SinCosLookupTable.cos_table[index]);
    }

    public static void sincos(out VFactor s, out VFactor c, VFactor angle) =>
        sincos(out s, out c, angle.nom, angle.den);

    /// <summary>The argument is clamped to -1..1.</summary>
    public static VFactor acos(long nom, long den)
    {
        const int Middle = AcosLookupTable.HALF_COUNT;
        // 1/2 becomes step 256, hence entry 768, which holds 10472.
        return TenThousandths(AcosLookupTable.table[Middle + Clamp(Divide(Middle * nom, den), -Middle, Middle)]);
    }

    public static VFactor atan2(int y, int x)
    {
        // Widened, so that the smallest integer has a magnitude too.
        var (width, height) = (Math.Abs((long)x), Math.Abs((long)y));
        var (longer, last) = (Max(width, height), Atan2LookupTable.DIM - 1);
        // Scaling the longer side to 127 keeps the ratio at the grid's finest resolution; for 0, 0
        // both indices are 0.
        var (column, row) = (Divide(last * width, longer), Divide(last * height, longer));

        long angle = Atan2LookupTable.table[row * Atan2LookupTable.DIM + column];
        // The table covers one quadrant, so signs mirror it, x first: (-1, -1) goes from 7854 to
        // 23562 to -23562.
        if (x < 0)
            angle = VFactor.pi.nom - angle;
        return TenThousandths(y < 0 ? -angle : angle);
    }

    private static VFactor TenThousandths(long value) => new(value, LookupTable.Denominator);
}
