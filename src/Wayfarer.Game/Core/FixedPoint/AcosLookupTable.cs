namespace Wayfarer.Core;

/// <summary>Arc cosines from -1 to 1, both included, in steps of 1/512.</summary>
public static class AcosLookupTable
{
    public const int COUNT = 1024;
    public const int HALF_COUNT = COUNT / 2;

    public static readonly int[] table =
        LookupTable.Of(COUNT + 1, i => Math.Acos((double)(i - HALF_COUNT) / HALF_COUNT));
}
