namespace Wayfarer.Host;

/// <summary>
/// Storage let go by destroyed objects, for new ones to take: the numbers of a blow that strikes a crowd are hundreds
/// of labels made in one frame and destroyed together a moment later, and each would otherwise grow its layout, with
/// the room for its letters and lines, and its mesh anew.
/// </summary>
internal sealed class Spares<T>
    where T : class, IReusable, new()
{
    // Enough for the numbers of one blow on a crowd; more would only hold memory that nothing asks for.
    private const int MostKept = 256;

    private readonly Stack<T> _spare = [];

    public T Take() => _spare.TryPop(out var item) ? item : new T();

    /// <summary>Takes the storage from its owner, which has none after, and keeps it if it is worth keeping.</summary>
    public void GiveBack(ref T? item)
    {
        if (item is not null && _spare.Count < MostKept && item.Reset())
            _spare.Push(item);
        item = null;
    }
}
