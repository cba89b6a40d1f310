namespace Wayfarer.Ui;

/// <summary>
/// A run of indices outside which no record has a cell, so that scrolling costs the same however long the list is.
/// </summary>
internal sealed class ShownRange
{
    public int First { get; private set; }

    /// <summary>Exclusive.</summary>
    public int End { get; private set; }

    public void Include(int first, int end)
    {
        if (first < end)
            (First, End) = First < End ? (Math.Min(First, first), Math.Max(End, end)) : (first, end);
    }

    /// <summary>Drops the records without a cell from both ends.</summary>
    public void Trim<T>(List<T> records, Predicate<T> hasCell)
    {
        End = Math.Min(End, records.Count);
        while (First < End && !hasCell(records[First]))
            First++;
        while (First < End && !hasCell(records[End - 1]))
            End--;
    }
}
