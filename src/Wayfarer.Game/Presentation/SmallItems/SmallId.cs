namespace Wayfarer.Presentation;

/// <summary>The key of a small visual's template, loader and pool.</summary>
/// <param name="idx">The number of the kind within its type, often a configuration id.</param>
/// <param name="index">Tells apart templates that share the other two.</param>
public record struct SmallId(int idx, SmallItemType type, int index = 0)
{
    // Compared by hand: the generated comparison boxes the type in precompiled code, and the pools look ids up often.
    public readonly bool Equals(SmallId other) => idx == other.idx && type == other.type && index == other.index;

    public override readonly int GetHashCode() => HashCode.Combine(idx, (int)type, index);
}
