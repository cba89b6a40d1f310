namespace Wayfarer.Host.Packages;

/// <summary>An asset to be packed: its full key, the other keys that find it, its content and its groups.</summary>
public sealed record PackageEntry(
    string Key, IReadOnlyList<string> ShortNames, byte[] Bytes, IReadOnlyList<string> Groups)
{
    public PackageEntry(string key, byte[] bytes) : this(key, [], bytes, [])
    {
    }

    /// <summary>Reads a file whose key is its path below a folder, with forward slashes, after a prefix.</summary>
    internal static PackageEntry FromFile(string path, string folder, string keyPrefix) =>
        new(keyPrefix + Path.GetRelativePath(folder, path).Replace('\\', '/'), File.ReadAllBytes(path));
}
