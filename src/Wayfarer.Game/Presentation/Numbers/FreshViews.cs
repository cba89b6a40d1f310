namespace Wayfarer.Presentation;

/// <summary>
/// The floating views that appeared a moment ago, sorted into squares by where they appeared, so that a new one looks
/// only at the few around its place and not at every view on screen. Views are kept in the order they appeared,
/// which is the order of their age, and leave from the oldest end once they are no longer young.
/// </summary>
internal sealed class FreshViews(Func<object, bool> isYoung)
{
    // About the room that a number takes, so that a place looks at a handful of squares.
    private const float CellSize = 1;

    // Squares a little wider than the room, so that rounding near a square's edge cannot hide a view.
    private const float Margin = 1 / 64f;

    private readonly Dictionary<(int X, int Y), List<Entry>> _cells = [];
    private readonly Stack<List<Entry>> _spareCells = [];
    private readonly Queue<Entry> _byAge = new();

    // Which showing of a view is current, and where it was filed: a pooled view comes back under a new ticket.
    private readonly Dictionary<object, (long Ticket, (int X, int Y) Cell)> _current =
        new(ReferenceEqualityComparer.Instance);
    private long _tickets;

    /// <summary>Files a view that has just been put at its place.</summary>
    public void Add(object view, Transform transform)
    {
        Forget(view);
        var cell = CellOf(transform.Position);
        var entry = new Entry(view, transform, ++_tickets);
        _current[view] = (entry.Ticket, cell);
        _byAge.Enqueue(entry);
        if (!_cells.TryGetValue(cell, out var entries))
            _cells[cell] = entries = _spareCells.TryPop(out var spare) ? spare : [];
        entries.Add(entry);
    }

    /// <summary>Takes a view out as it leaves the screen.</summary>
    public void Forget(object view)
    {
        if (!_current.Remove(view, out var filed))
            return;
        var entries = _cells[filed.Cell];
        var index = 0;
        while (entries[index].Ticket != filed.Ticket)
            index++;
        entries[index] = entries[^1];
        entries.RemoveAt(entries.Count - 1);
        if (entries.Count > 0)
            return;
        _cells.Remove(filed.Cell);
        _spareCells.Push(entries);
    }

    /// <summary>Lets go of the oldest views that are no longer young; the others stay in the order they came.</summary>
    public void DropOld()
    {
        while (_byAge.TryPeek(out var oldest) && !(IsCurrent(oldest) && isYoung(oldest.View)))
        {
            _byAge.Dequeue();
            if (IsCurrent(oldest))
                Forget(oldest.View);
        }
    }

    /// <summary>
    /// True if a young view lies within <paramref name="room"/> of <paramref name="place"/> on both axes, measured
    /// from where it is now.
    /// </summary>
    public bool AnyNear(Vector2 place, Vector2 room)
    {
        var reach = room + new Vector2(Margin, Margin);
        var (low, high) = (CellOf(place - reach), CellOf(place + reach));
        var squares = ((long)high.X - low.X + 1) * ((long)high.Y - low.Y + 1);
        if (squares > _current.Count)
        {
            foreach (var entries in _cells.Values)
            {
                if (AnyNear(entries, place, room))
                    return true;
            }

            return false;
        }

        for (var x = low.X; x <= high.X; x++)
        {
            for (var y = low.Y; y <= high.Y; y++)
            {
                if (_cells.TryGetValue((x, y), out var entries) && AnyNear(entries, place, room))
                    return true;
            }
        }

        return false;
    }

    private static (int X, int Y) CellOf(Vector2 point) =>
        ((int)MathF.Floor(point.x / CellSize), (int)MathF.Floor(point.y / CellSize));

    // The squares hold only current showings: one that ends is taken out at once.
    private bool AnyNear(List<Entry> entries, Vector2 place, Vector2 room)
    {
        foreach (var entry in entries)
        {
            var gap = (Vector2)entry.Transform.Position - place;
            if (MathF.Abs(gap.x) < room.x && MathF.Abs(gap.y) < room.y && isYoung(entry.View))
                return true;
        }

        return false;
    }

    private bool IsCurrent(Entry entry) =>
        _current.TryGetValue(entry.View, out var filed) && filed.Ticket == entry.Ticket;

    private readonly record struct Entry(object View, Transform Transform, long Ticket);
}
