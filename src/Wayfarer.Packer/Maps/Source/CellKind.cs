namespace Wayfarer.Packer.Maps;

/// <summary>What one character of the grid stands for.</summary>
internal sealed record CellKind(HashSet<string> Grounds, bool IsWall, string? Scenery)
{
    public static CellKind Bare { get; } = new([], IsWall: false, Scenery: null);
}
