namespace Wayfarer.Host.Drawing;

/// <summary>The sorting layers, back to front. An id is a layer's distance from "Default", which is 0.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly string[] Names = ["Background", "Ground", Default, "Foreground", "UI", "TopLayer"];
    private static readonly int DefaultIndex = Array.IndexOf(Names, Default);

    /// <summary>The layer drawn over all the others.</summary>
    public static string Front => Names[^1];

    /// <summary>An unknown name gives the default layer.</summary>
    public static int IdOf(string? name) => Array.IndexOf(Names, name) is >= 0 and var index ? index - DefaultIndex : 0;

    /// <summary>An unknown id gives the default layer.</summary>
    public static string NameOf(int id) => Names.ElementAtOrDefault(id + DefaultIndex) ?? Default;
}
