namespace Wayfarer.Host;

/// <summary>The named layers, by which cameras, rays and collisions choose objects.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Ui = 5;

    /// <summary>The mask that holds every layer.</summary>
    public const int All = -1;

    // Stored data knows "UI" by its number, hence the gap before it.
    private static readonly string?[] Names =
    [
        "Default", null, null, null, null, "UI", "UIIdle", "UICharacter", "Character", "Terrain", "Camera",
        "MapBlockEdge", "SafeZone", "SafeZoneBase", "Hide", "Actor", "Particles",
    ];

    /// <summary>The number of a layer, or -1 for an unknown name.</summary>
    public static int Of(string name) => name is null ? -1 : Array.IndexOf(Names, name);

    public static string NameOf(int layer) => Names.ElementAtOrDefault(layer) ?? "";

    /// <summary>The names of the layers, in the order of their numbers.</summary>
    public static IEnumerable<string> Named => Names.OfType<string>();

    /// <summary>One bit for each of the named layers; unknown names add nothing.</summary>
    public static int Mask(params string[] names) =>
        names.Select(Of).Where(layer => layer >= 0).Aggregate(0, (mask, layer) => mask | 1 << layer);
}
