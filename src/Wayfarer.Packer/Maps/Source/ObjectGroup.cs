namespace Wayfarer.Packer.Maps;

/// <summary>A group of a block's entries: one of the three that every block has, or a random one.</summary>
internal sealed class ObjectGroup(int? picks = null)
{
    public static ObjectGroup Basic { get; } = new();

    public static ObjectGroup FogGuards { get; } = new();

    public static ObjectGroup Dummies { get; } = new();

    /// <summary>How many entries each block draws from a random group; null for the other groups.</summary>
    public int? Picks => picks;
}
