using System.Numerics;
using System.Runtime.InteropServices;

namespace Wayfarer.Host.Drawing;

/// <summary>What a camera sees, or one sorting group's share of it, waiting to be drawn in order.</summary>
internal sealed class DrawQueue
{
    private const int ShortQueue = 64;

    // A crowd is drawn in an order of its own, not in that of memory, so each drawable that the walk comes to would make
    // it wait for memory: the one this many places ahead is asked for early.
    private const int FetchAhead = 8;

    // Its transform and material are asked for once it has come.
    private const int PartsAhead = 4;

    private readonly List<Entry> _drawables = [];
    private readonly List<Place> _places = [];
    private Place[] _sorting = [];
    private ulong[] _narrowKeys = [];
    private ulong[] _narrowSorting = [];

    // How much of the queue was sorted, whether in the order of the narrowed keys, and how far the drawing has got.
    private int _sorted;
    private bool _isNarrowed;
    private int _next;

    public bool IsEmpty => _drawables.Count == 0;

    public void Add(IDrawable drawable, SortKey key)
    {
        _places.Add(new Place(key, _drawables.Count));
        _drawables.Add(new Entry(drawable));
    }

    /// <summary>Draws back to front and leaves the queue empty.</summary>
    public void Flush(DrawList list)
    {
        _isNarrowed = Sort(CollectionsMarshal.AsSpan(_places));
        (_next, _sorted) = (0, _places.Count);

        // A drawable that throws ends only its own drawing; the others need no guard of their own.
        while (_next < _sorted)
            Guarded.Run(static call => call.Self.DrawOn(call.list), (Self: this, list));

        _places.Clear();
        _drawables.Clear();
    }

    private void DrawOn(DrawList list)
    {
        var order = _isNarrowed
            ? new Order(default, _narrowKeys.AsSpan(0, _sorted))
            : new Order(CollectionsMarshal.AsSpan(_places)[.._sorted], default);
        var drawables = CollectionsMarshal.AsSpan(_drawables);
        while (_next < order.Length)
        {
            var at = _next++;
            if (at + FetchAhead < order.Length)
                CacheHint.Fetch(drawables[order.IndexAt(at + FetchAhead)].Drawable);
            if (at + PartsAhead < order.Length)
                drawables[order.IndexAt(at + PartsAhead)].Drawable.FetchParts();
            list.ResetState();
            drawables[order.IndexAt(at)].Drawable.Draw(list);
        }
    }

    // A crowd is sorted by its keys a byte at a time, from the last byte to the first, which keeps the order of arrival
    // among equals. Bytes that cannot change the order, found in one pass beforehand, are neither counted nor moved, and
    // a short queue is quicker to compare. Where those bytes lie within four in a row, as a crowd's heights do, each
    // place is narrowed to them and its number, so that every pass moves a third of the bytes.
    /// <returns>True if the order is that of the narrowed keys, false if it is that of the places.</returns>
    private bool Sort(Span<Place> places)
    {
        if (places.Length < ShortQueue)
        {
            places.Sort();
            return false;
        }

        var bytes = Place.BytesToSort(places);
        if (bytes == 0)
            return false;
        var lowest = BitOperations.TrailingZeroCount(bytes);
        if (bytes >> lowest < 1 << NarrowKey.Bytes)
        {
            SortNarrowed(places, bytes, lowest);
            return true;
        }

        if (_sorting.Length < places.Length)
            _sorting = new Place[places.Length];
        Radix<Place, Place>(places, _sorting.AsSpan(0, places.Length), bytes);
        return false;
    }

    private void SortNarrowed(ReadOnlySpan<Place> places, int bytes, int lowest)
    {
        if (_narrowKeys.Length < places.Length)
            (_narrowKeys, _narrowSorting) = (new ulong[places.Length], new ulong[places.Length]);
        var keys = _narrowKeys.AsSpan(0, places.Length);
        for (var i = 0; i < places.Length; i++)
            keys[i] = NarrowKey.Of(places[i], lowest);
        Radix<ulong, NarrowKey>(keys, _narrowSorting.AsSpan(0, places.Length), bytes >> lowest);
    }

    // Ends with the sorted items where they started.
    private static void Radix<T, TDigits>(Span<T> items, Span<T> spare, int bytes)
        where TDigits : IDigits<T>
    {
        var from = items;
        var to = spare;
        Span<int> starts = stackalloc int[Place.DigitValues];
        for (var digit = 0; bytes >> digit != 0; digit++)
        {
            if ((bytes & 1 << digit) == 0)
                continue;

            starts.Clear();
            foreach (ref readonly var item in from)
                starts[TDigits.Digit(item, digit)]++;
            for (int value = 0, start = 0; value < starts.Length; value++)
                (starts[value], start) = (start, start + starts[value]);
            foreach (ref readonly var item in from)
                to[starts[TDigits.Digit(item, digit)]++] = item;
            var sorted = to;
            to = from;
            from = sorted;
        }

        if (from != items)
            from.CopyTo(items);
    }

    /// <summary>
    /// A drawable in the queue. An array of interfaces checks the type of each reference stored into it, which one of
    /// structs has no need to.
    /// </summary>
    private readonly record struct Entry(IDrawable Drawable);

    /// <summary>Reads one byte of what is sorted; the first is the least significant.</summary>
    private interface IDigits<T>
    {
        static abstract int Digit(in T item, int digit);
    }

    /// <summary>The sorted queue: its places, or the narrowed keys that stand for them.</summary>
    private readonly ref struct Order(ReadOnlySpan<Place> places, ReadOnlySpan<ulong> narrowKeys)
    {
        private readonly ReadOnlySpan<Place> _places = places;
        private readonly ReadOnlySpan<ulong> _narrowKeys = narrowKeys;

        public int Length => _places.Length + _narrowKeys.Length;

        /// <summary>The drawable to draw at a place in the order.</summary>
        public int IndexAt(int position) =>
            _narrowKeys.IsEmpty ? _places[position].Index : NarrowKey.IndexOf(_narrowKeys[position]);
    }

    /// <summary>
    /// Up to four bytes of a sort key above the number of its drawable, which is the order of arrival: sorting these
    /// keeps the order of the whole keys.
    /// </summary>
    private readonly struct NarrowKey : IDigits<ulong>
    {
        public const int Bytes = 4;

        public static ulong Of(in Place place, int lowestByte) =>
            (ulong)place.Bytes(lowestByte) << 32 | (uint)place.Index;

        public static int Digit(in ulong key, int digit) => (int)(key >> (32 + digit * 8)) & 0xFF;

        public static int IndexOf(ulong key) => (int)(uint)key;
    }

    /// <summary>
    /// A sort key packed into two numbers that order as the key does, so that sorting compares plain integers and
    /// moves no reference.
    /// </summary>
    private readonly struct Place : IComparable<Place>, IDigits<Place>
    {
        public const int Digits = 2 * sizeof(ulong);
        public const int DigitValues = 256;

        private const uint SignBit = 0x8000_0000;

        private readonly ulong _layerAndOrder;
        private readonly ulong _heightAndSequence;

        public Place(SortKey key, int index)
        {
            _layerAndOrder = (ulong)Ascending(key.Layer) << 32 | Ascending(key.Order);
            _heightAndSequence = (ulong)~Ascending(key.Y) << 32 | Ascending(key.Sequence);
            Index = index;
        }

        public int Index { get; }

        public int CompareTo(Place other)
        {
            if (_layerAndOrder != other._layerAndOrder)
                return _layerAndOrder < other._layerAndOrder ? -1 : 1;
            if (_heightAndSequence != other._heightAndSequence)
                return _heightAndSequence < other._heightAndSequence ? -1 : 1;
            return Index - other.Index;
        }

        /// <summary>
        /// One bit for each byte of the key, the least significant first, that a sort has to go through: those in which
        /// two keys differ, less the sequence's when it never falls in the order of arrival, which the sort keeps among
        /// equals anyway.
        /// </summary>
        public static int BytesToSort(ReadOnlySpan<Place> places)
        {
            var (first, low, high) = (places[0], 0ul, 0ul);
            var (lastSequence, sequenceRises) = (0u, true);
            foreach (ref readonly var place in places)
            {
                low |= place._heightAndSequence ^ first._heightAndSequence;
                high |= place._layerAndOrder ^ first._layerAndOrder;
                var sequence = (uint)place._heightAndSequence;
                sequenceRises &= sequence >= lastSequence;
                lastSequence = sequence;
            }

            if (sequenceRises)
                low &= ~(ulong)uint.MaxValue;
            var bytes = 0;
            for (var digit = 0; digit < Digits; digit++)
            {
                if (((digit < sizeof(ulong) ? low : high) >> (digit % sizeof(ulong) * 8) & 0xFF) != 0)
                    bytes |= 1 << digit;
            }

            return bytes;
        }

        /// <summary>Four bytes of the key in a row from the given one, as one number.</summary>
        public uint Bytes(int lowestByte)
        {
            var shift = lowestByte % sizeof(ulong) * 8;
            if (lowestByte >= sizeof(ulong))
                return (uint)(_layerAndOrder >> shift);
            return shift == 0 ? (uint)_heightAndSequence
                : (uint)(_heightAndSequence >> shift | _layerAndOrder << (64 - shift));
        }

        public static int Digit(in Place place, int digit) => place.Digit(digit);

        /// <summary>One byte of the key; the first is the least significant.</summary>
        public int Digit(int digit) =>
            (int)((digit < sizeof(ulong) ? _heightAndSequence : _layerAndOrder) >> (digit % sizeof(ulong) * 8)) & 0xFF;

        private static uint Ascending(int value) => (uint)value ^ SignBit;

        // As float.CompareTo has it: NaN below everything, and -0 equal to 0.
        private static uint Ascending(float value)
        {
            if (float.IsNaN(value))
                return 0;
            var bits = BitConverter.SingleToUInt32Bits(value == 0 ? 0f : value);
            return (bits & SignBit) != 0 ? ~bits : bits | SignBit;
        }
    }
}
