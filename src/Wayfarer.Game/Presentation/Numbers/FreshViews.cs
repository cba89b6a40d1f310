using System.Runtime.InteropServices;

namespace Wayfarer.Presentation;

/// <summary>
/// The floating views that appeared a moment ago, sorted into squares by where they are, so that a new one looks only
/// at the few around its place and not at every view on screen. Views are kept in the order they appeared, which is
/// the order of their age, and leave from the oldest end once they are no longer young.
/// </summary>
internal sealed class FreshViews
{
    // About the room that a number takes, so that a place looks at a handful of squares.
    private const float CellSize = 1;

    // Squares a little wider than the room, so that rounding near a square's edge cannot hide a view.
    private const float Margin = 1 / 64f;

    // The squares are filed in one table by their coordinates modulo its side, so that neighbouring squares lie side
    // by side in memory and finding one costs no hashing. Squares that share a slot lie a whole side apart, and every
    // view in a slot is measured anyway. A power of two.
    private const int Side = 64;

    private readonly Func<object, bool> _isYoung;

    // The first entry of each slot, plus one: 0 is an empty slot.
    private readonly int[] _slots = new int[Side * Side];
    private readonly Queue<(int Index, long Ticket)> _byAge = new();

    // Which showing of a view is current, and its entry: a pooled view comes back under a new ticket.
    private readonly Dictionary<object, int> _current = new(ReferenceEqualityComparer.Instance);

    // Each entry keeps its view's place beside it, read again only after some filed view has moved, which their
    // animations do not do: a new view is tried against dozens of others, and going to each where it lies would cost
    // more than the rest of placing it.
    private readonly Action _onMoved;
    private Entry[] _entries = new Entry[64];
    private int _used;
    private int _firstFree = -1;
    private bool _someMoved;
    private long _tickets;

    public FreshViews(Func<object, bool> isYoung)
    {
        _isYoung = isYoung;
        _onMoved = () => _someMoved = true;
    }

    /// <summary>Files a view that has just been put at its place.</summary>
    public void Add(object view, Transform transform)
    {
        // One look in the table both finds an earlier showing of a pooled view and files this one.
        ref var current = ref CollectionsMarshal.GetValueRefOrAddDefault(_current, view, out var wasShown);
        if (wasShown)
            Free(current);
        var index = current = NewEntry();
        ref var entry = ref _entries[index];
        (entry.View, entry.Transform, entry.Ticket) = (view, transform, ++_tickets);
        entry.Position = (Vector2)transform.Position;
        Link(index);
        transform.Moved += _onMoved;
        _byAge.Enqueue((index, entry.Ticket));
    }

    /// <summary>Takes a view out as it leaves the screen.</summary>
    public void Forget(object view)
    {
        if (_current.Remove(view, out var index))
            Free(index);
    }

    /// <summary>Lets go of the oldest views that are no longer young; the others stay in the order they came.</summary>
    public void DropOld()
    {
        while (_byAge.TryPeek(out var oldest))
        {
            // A ticket is never given twice and a free entry holds none, so an entry that still holds the ticket of
            // the showing is that showing, without looking the view up.
            ref var entry = ref _entries[oldest.Index];
            var isCurrent = entry.Ticket == oldest.Ticket;
            if (isCurrent && _isYoung(entry.View!))
                return;
            _byAge.Dequeue();
            if (isCurrent)
                Forget(entry.View!);
        }
    }

    /// <summary>
    /// True if a young view lies within <paramref name="room"/> of <paramref name="place"/> on both axes, measured
    /// from where it is now.
    /// </summary>
    public bool AnyNear(Vector2 place, Vector2 room)
    {
        if (_someMoved)
            Refile();
        var reach = room + new Vector2(Margin, Margin);
        var (low, high) = (CellOf(place - reach), CellOf(place + reach));
        var squares = ((long)high.X - low.X + 1) * ((long)high.Y - low.Y + 1);

        // A reach wider than the table would go round it, and one of more squares than there are views is slower
        // than looking at every view.
        if (high.X - (long)low.X >= Side || high.Y - (long)low.Y >= Side || squares > _current.Count)
        {
            foreach (var index in _current.Values)
            {
                if (IsNear(_entries[index], place, room))
                    return true;
            }

            return false;
        }

        // In a crowd nearly every place is taken, most often by a view in its own square: that one is looked at first.
        var own = CellOf(place);
        if (SlotHasNear(SlotOf(own), place, room))
            return true;
        for (var y = low.Y; y <= high.Y; y++)
        {
            for (var x = low.X; x <= high.X; x++)
            {
                if ((x, y) != own && SlotHasNear(SlotOf((x, y)), place, room))
                    return true;
            }
        }

        return false;
    }

    private bool SlotHasNear(int slot, Vector2 place, Vector2 room)
    {
        for (var index = _slots[slot] - 1; index >= 0; index = _entries[index].Next)
        {
            if (IsNear(_entries[index], place, room))
                return true;
        }

        return false;
    }

    private static (int X, int Y) CellOf(Vector2 point) =>
        ((int)MathF.Floor(point.x / CellSize), (int)MathF.Floor(point.y / CellSize));

    private static int SlotOf((int X, int Y) cell) => (cell.Y & (Side - 1)) * Side + (cell.X & (Side - 1));

    private bool IsNear(in Entry entry, Vector2 place, Vector2 room)
    {
        var gap = entry.Position - place;
        return MathF.Abs(gap.x) < room.x && MathF.Abs(gap.y) < room.y && _isYoung(entry.View!);
    }

    private void Free(int index)
    {
        ref var entry = ref _entries[index];
        entry.Transform!.Moved -= _onMoved;
        Unlink(index);
        entry = new Entry { Next = _firstFree };
        _firstFree = index;
    }

    // Reading a place caches its transform's world pose again, so that the next move is heard too.
    private void Refile()
    {
        _someMoved = false;
        foreach (var index in _current.Values)
        {
            ref var entry = ref _entries[index];
            entry.Position = (Vector2)entry.Transform!.Position;
            if (SlotOf(CellOf(entry.Position)) == entry.Slot)
                continue;
            Unlink(index);
            Link(index);
        }
    }

    private int NewEntry()
    {
        if (_firstFree >= 0)
        {
            var free = _firstFree;
            _firstFree = _entries[free].Next;
            return free;
        }

        if (_used == _entries.Length)
            Array.Resize(ref _entries, 2 * _entries.Length);
        return _used++;
    }

    // Entries of a slot are chained both ways, so that one leaves without a search.
    private void Link(int index)
    {
        ref var entry = ref _entries[index];
        entry.Slot = SlotOf(CellOf(entry.Position));
        (entry.Previous, entry.Next) = (-1, _slots[entry.Slot] - 1);
        if (entry.Next >= 0)
            _entries[entry.Next].Previous = index;
        _slots[entry.Slot] = index + 1;
    }

    private void Unlink(int index)
    {
        ref var entry = ref _entries[index];
        if (entry.Previous >= 0)
            _entries[entry.Previous].Next = entry.Next;
        else
            _slots[entry.Slot] = entry.Next + 1;
        if (entry.Next >= 0)
            _entries[entry.Next].Previous = entry.Previous;
    }

    /// <summary>A showing of a view: where the view was when last read, and its place in its slot's chain.</summary>
    private struct Entry
    {
        public object? View;
        public Transform? Transform;
        public long Ticket;
        public Vector2 Position;
        public int Slot;
        public int Previous;
        public int Next;
    }
}
