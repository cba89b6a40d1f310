namespace Wayfarer.Host.Paths;

/// <summary>One square of a grid graph. Its position is the square's centre.</summary>
public readonly record struct GridNode(int Index, Vector2 Position, byte Flags)
{
    public const int MaxTag = 31;

    private const int WalkableBit = 1;

    public bool IsWalkable => IsWalkableIn(Flags);

    public int Tag => Flags >> 1;

    /// <summary>Packs a node's walkable flag and its tag (0 to 31) into the byte that a graph stores.</summary>
    public static byte FlagsOf(bool walkable, int tag = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(tag);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(tag, MaxTag);
        return (byte)(tag << 1 | (walkable ? WalkableBit : 0));
    }

    internal static bool IsWalkableIn(byte flags) => (flags & WalkableBit) != 0;
}
