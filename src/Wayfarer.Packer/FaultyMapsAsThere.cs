namespace Wayfarer.Packer;

/// <summary>
/// The package as the design tables see it, where a map that has faults of its own still counts as there: the row that
/// names it is not at fault, and its faults are reported already.
/// </summary>
internal sealed class FaultyMapsAsThere(IAssetSource package, IReadOnlySet<string> keysOfFaultyMaps) : IAssetSource
{
    public byte[]? ReadBytes(string key) => keysOfFaultyMaps.Contains(key) ? [] : package.ReadBytes(key);

    public HostObject? Load(string key, Type type) => package.Load(key, type);
}
