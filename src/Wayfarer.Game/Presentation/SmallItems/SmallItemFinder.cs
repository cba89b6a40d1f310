namespace Wayfarer.Presentation;

/// <summary>A second name table for small visuals. It has no entries.</summary>
public static class SmallItemFinder
{
    private static readonly Dictionary<SmallId, string> Names = [];

    public static string? GetName(SmallId sId) => Names.GetValueOrDefault(sId);
}
