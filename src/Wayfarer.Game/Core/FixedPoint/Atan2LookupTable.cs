namespace Wayfarer.Core;

/// <summary>The angles of the first quadrant on a square grid, row by row.</summary>
public static class Atan2LookupTable
{
    public const int BITS = 7;
    public const int BITS2 = 2 * BITS;
    public const int COUNT = 1 << BITS2;
    public const int MASK = COUNT - 1;

    public static readonly int DIM = IntMath.Sqrt(COUNT);
    public static readonly int[] table = LookupTable.Of(COUNT, i => Math.Atan2(i / DIM, i % DIM));
}
