/*
 * Keeps files as bytes by key, decodes one when it is first loaded, and then hands out the same
 * object for that key and decoded type.
 */
using System.Text;

namespace Wayfarer.Testing;

/// <summary>Content files that a test spells out, decoded by the real decoders.</summary>
public sealed class MemoryAssets : IAssetSource
{
    private readonly Dictionary<string, byte[]> _files = [];
    private readonly Dictionary<(string, Type), HostObject> _loaded = [];

    public void Add(string key, string text) => Add(key, Encoding.UTF8.GetBytes(text));

    public void Add(string key, byte[] bytes) => _files[key] = bytes;

    public SceneObject Template(string json) =>
        (SceneObject)AssetDecoders.Decode("Test.prefab", Encoding.UTF8.GetBytes(json), typeof(SceneObject), this);

    public T Load<T>(string key) where T : HostObject => (T)Load(key, typeof(T))!;

    public byte[]? ReadBytes(string key) => _files.GetValueOrDefault(key);

    public HostObject? Load(string key, Type type)
    {
        var slot = (key, AssetDecoders.DecodedType(key, type));
        // A missing file gives null and is not remembered, so it can still be added and loaded
        // later. Adding a key again does not replace an asset already loaded from it.
        if (!_loaded.TryGetValue(slot, out var asset) && ReadBytes(key) is { } bytes)
            _loaded[slot] = asset = AssetDecoders.Decode(key, bytes, type, this);
        return asset;
    }
}
