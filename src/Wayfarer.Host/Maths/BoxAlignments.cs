namespace Wayfarer.Host;

/// <summary>What each alignment stands for.</summary>
internal static class BoxAlignments
{
    private const int PlacesPerRow = 3;

    /// <summary>The shares of the spare room that lie to the left of the aligned thing (x) and above it (y).</summary>
    public static Vector2 LeadingShares(this BoxAlignment alignment)
    {
        var (row, column) = Math.DivRem((int)alignment, PlacesPerRow);
        return new Vector2(column, row) / (PlacesPerRow - 1);
    }
}
