namespace Wayfarer.Host.Drawing;

/// <summary>A run of a draw list's indices that the device draws in one call.</summary>
/// <param name="Texture">The atlas page or large picture to sample.</param>
/// <param name="Shading">The program to draw with.</param>
/// <param name="Clip">The pixels of the target that may change.</param>
/// <param name="Stencil">The masks to honour or to change.</param>
/// <param name="FirstIndex">Where the run starts.</param>
/// <param name="IndexCount">Its length: three for each triangle.</param>
public record struct Batch(
    Texture Texture, Shading Shading, PixelArea Clip, Stencil Stencil, int FirstIndex, int IndexCount)
{
    public readonly bool Equals(Batch other) =>
        ReferenceEquals(Texture, other.Texture) && Shading == other.Shading && Clip == other.Clip
        && Stencil == other.Stencil && FirstIndex == other.FirstIndex && IndexCount == other.IndexCount;

    public override readonly int GetHashCode() =>
        HashCode.Combine(Texture, Shading, Clip, Stencil, FirstIndex, IndexCount);
}
