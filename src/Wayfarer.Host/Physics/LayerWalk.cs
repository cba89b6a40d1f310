/*
 * Yields the layers whose bits are set in a mask, lowest bit first, to a foreach loop.
 */
using System.Numerics;

namespace Wayfarer.Host.Physics;

/// <summary>Walks the layers of a mask without allocating.</summary>
internal struct LayerWalk(ColliderLayer[] layers, int mask)
{
    private int _remaining = mask;

    public ColliderLayer Current { get; private set; } = null!;

    public readonly LayerWalk GetEnumerator() => this;

    public bool MoveNext()
    {
        if (_remaining == 0)
            return false;
        Current = layers[BitOperations.TrailingZeroCount(_remaining)];
        // Clears the lowest set bit: 0b1100 becomes 0b1000.
        _remaining &= _remaining - 1;
        return true;
    }
}
