namespace Wayfarer.Core;

/// <summary>
/// Walks a list from its end without allocating. The list may shrink meanwhile: positions that are gone are skipped.
/// </summary>
internal struct BackwardWalk<T>(List<T>? list)
{
    private int _index = list?.Count ?? 0;

    public readonly T Current => list![_index];

    /// <summary>Where <see cref="Current"/> lies in the list.</summary>
    public readonly int Index => _index;

    public readonly BackwardWalk<T> GetEnumerator() => this;

    public bool MoveNext() => list is not null && (_index = Math.Min(_index, list.Count) - 1) >= 0;
}
