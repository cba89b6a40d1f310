namespace Wayfarer.Host.Physics;

/// <summary>Says which layers pass through each other. All others collide. Queries take no notice of it.</summary>
public sealed class LayerMatrix : DataAsset
{
    /// <summary>The built-in resource that a game's matrix is read from, if it has one.</summary>
    public const string ResourceKey = "LayerMatrix";

    /// <summary>For a layer's name, the layers that it passes through. A pair need be named only once.</summary>
    public Dictionary<string, string[]> Ignore { get; set; } = [];

    internal int MaskOf(int layer)
    {
        var name = Layers.NameOf(layer);
        var ignoredBy = Ignore.Where(entry => entry.Value.Contains(name)).Select(entry => entry.Key);
        return ~Layers.Mask([.. Ignore.GetValueOrDefault(name, []), .. ignoredBy]);
    }

    protected override void OnRead()
    {
        foreach (var name in Ignore.SelectMany(entry => (entry.Value ?? [""]).Append(entry.Key)))
        {
            if (Layers.Of(name) < 0)
                throw new InvalidDataException($"there is no layer \"{name}\"");
        }
    }
}
