namespace Wayfarer.Core;

/// <summary>Sines and cosines at 4096 steps of a turn.</summary>
public static class SinCosLookupTable
{
    public const int BITS = 12;
    public const int COUNT = 1 << BITS;
    public const int MASK = COUNT - 1;
    public const int FACTOR = LookupTable.Denominator;
    public const int NOM_MUL = COUNT * FACTOR;

    public static readonly int[] sin_table = LookupTable.Of(COUNT, i => Math.Sin(Math.Tau * i / COUNT));
    public static readonly int[] cos_table = LookupTable.Of(COUNT, i => Math.Cos(Math.Tau * i / COUNT));

    /// <summary>The step of the angle nom / den radians, truncated towards zero and wrapped into one turn.</summary>
    public static int getIndex(long nom, long den) =>
        (int)(IntMath.Quotient(NOM_MUL * nom, den * VFactor.twoPi.nom) & MASK);
}
