/*
 * Samples valueAt at 0 to count - 1 and rounds each result to an integer over Denominator.
 */
namespace Wayfarer.Core;

/// <summary>Tabulates a function in ten-thousandths.</summary>
internal static class LookupTable
{
    public const int Denominator = 10000;

    public static int[] Of(int count, Func<int, double> valueAt) =>
        [.. Enumerable.Range(0, count).Select(i => (int)Math.Round(valueAt(i) * Denominator))];
}
