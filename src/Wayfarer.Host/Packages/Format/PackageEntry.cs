namespace Wayfarer.Host.Packages;

/// <summary>An asset to be packed: its full key, the other keys that find it, its content and its groups.</summary>
public sealed record PackageEntry(
    string Key, IReadOnlyList<string> ShortNames, byte[] Bytes, IReadOnlyList<string> Groups)
{
    public PackageEntry(string key, byte[] bytes) : this(key, [], bytes, [])
    {
    }
}
