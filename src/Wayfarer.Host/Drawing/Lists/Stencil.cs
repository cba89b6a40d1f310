namespace Wayfarer.Host.Drawing;

/// <summary>The stencil state of a batch. The default draws everywhere.</summary>
/// <param name="Mode">What to do with the stencil.</param>
/// <param name="Depth">The number of masks around what is drawn; a mask's shape does not count itself.</param>
public readonly record struct Stencil(StencilMode Mode, int Depth)
{
    // Compared field by field: the generated comparison boxes the mode in precompiled code, twice for each sprite.
    public bool Equals(Stencil other) => Mode == other.Mode && Depth == other.Depth;

    public override int GetHashCode() => HashCode.Combine((int)Mode, Depth);
}
