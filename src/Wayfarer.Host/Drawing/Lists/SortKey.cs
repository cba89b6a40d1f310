namespace Wayfarer.Host.Drawing;

/// <summary>A place in the drawing order; the greater is in front.</summary>
/// <param name="Layer">A sorting layer's id.</param>
/// <param name="Order">The order within the layer.</param>
/// <param name="Y">The height in the world: the lower is in front.</param>
/// <param name="Sequence">Settles ties, so that equals do not flicker: an id, or a place in a hierarchy.</param>
public readonly record struct SortKey(int Layer, int Order, float Y, int Sequence) : IComparable<SortKey>
{
    public int CompareTo(SortKey other)
    {
        if (Layer != other.Layer)
            return Layer.CompareTo(other.Layer);
        if (Order != other.Order)
            return Order.CompareTo(other.Order);
        var byHeight = other.Y.CompareTo(Y);
        return byHeight != 0 ? byHeight : Sequence.CompareTo(other.Sequence);
    }

    public static bool operator <(SortKey left, SortKey right) => left.CompareTo(right) < 0;

    public static bool operator <=(SortKey left, SortKey right) => left.CompareTo(right) <= 0;

    public static bool operator >(SortKey left, SortKey right) => left.CompareTo(right) > 0;

    public static bool operator >=(SortKey left, SortKey right) => left.CompareTo(right) >= 0;
}
