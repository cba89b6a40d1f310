namespace Wayfarer.Host;

/// <summary>Where a content file's references to other files are looked up.</summary>
[ScriptHidden]
public interface IAssetSource
{
    /// <summary>The bytes stored under a key, or null if there is no such key.</summary>
    byte[]? ReadBytes(string key);

    /// <summary>The asset under a key, made by <see cref="AssetDecoders"/> and shared from then on.</summary>
    /// <returns>Null if there is no such key.</returns>
    /// <exception cref="ContentException">The file is faulty or cannot be that type.</exception>
    HostObject? Load(string key, Type type);
}
