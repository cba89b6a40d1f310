using System.Runtime.InteropServices;

namespace Wayfarer.Host.Drawing;

/// <summary>What a camera sees, or one sorting group's share of it, waiting to be drawn in order.</summary>
internal sealed class DrawQueue
{
    private readonly List<IDrawable> _drawables = [];
    private readonly List<Place> _places = [];

    public bool IsEmpty => _drawables.Count == 0;

    public void Add(IDrawable drawable, SortKey key)
    {
        _places.Add(new Place(key, _drawables.Count));
        _drawables.Add(drawable);
    }

    /// <summary>Draws back to front and leaves the queue empty.</summary>
    public void Flush(DrawList list)
    {
        CollectionsMarshal.AsSpan(_places).Sort();
        foreach (var place in _places)
        {
            list.ResetState();
            Guarded.Run(static call => call.Drawable.Draw(call.list), (Drawable: _drawables[place.Index], list));
        }

        _places.Clear();
        _drawables.Clear();
    }

    // Holds no reference, so that sorting moves plain bytes.
    private readonly record struct Place(SortKey Key, int Index) : IComparable<Place>
    {
        public int CompareTo(Place other) =>
            Key.CompareTo(other.Key) is not 0 and var order ? order : Index - other.Index;
    }
}
