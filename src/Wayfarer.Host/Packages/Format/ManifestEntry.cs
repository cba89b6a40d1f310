using System.Security.Cryptography;

namespace Wayfarer.Host.Packages;

/// <summary>What a manifest says of one asset: its keys, its file, and how to tell that the file is intact.</summary>
public sealed record ManifestEntry(
    string Key, IReadOnlyList<string> ShortNames, string File, long Size, string Sha256, IReadOnlyList<string> Groups)
{
    /// <summary>
    /// Describes an asset whose file is named after its content, so that an unchanged one keeps its name.
    /// </summary>
    public static ManifestEntry For(PackageEntry entry)
    {
        var hash = HashOf(entry.Bytes);
        return new ManifestEntry(entry.Key, entry.ShortNames, hash + ".bin", entry.Bytes.Length, hash, entry.Groups);
    }

    /// <summary>How these bytes differ from the file described, or null if they are that file.</summary>
    public string? FindMismatch(byte[] bytes) => FindMismatch(bytes.Length, () => HashOf(bytes));

    /// <summary>How a file differs from the one described, or null if it is that file. It is read in pieces.</summary>
    public string? FindMismatch(FileStream file) => FindMismatch(file.Length, () =>
    {
        file.Position = 0;
        return Convert.ToHexStringLower(SHA256.HashData(file));
    });

    /// <summary>Passes the bytes that were read from a path if they are the file described.</summary>
    internal byte[] Verified(byte[] bytes, string path) =>
        FindMismatch(bytes) is { } mismatch ? throw Damaged(path, mismatch) : bytes;

    /// <summary>Throws unless the file opened from a path is the file described.</summary>
    internal void Verify(FileStream file, string path)
    {
        if (FindMismatch(file) is { } mismatch)
            throw Damaged(path, mismatch);
    }

    private InvalidDataException Damaged(string path, string mismatch) =>
        new($"{path}, which holds {Key}, is damaged: {mismatch}.");

    private static string HashOf(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    private string? FindMismatch(long length, Func<string> hash) =>
        length != Size ? $"it has {length} bytes instead of {Size}"
        : hash() != Sha256 ? "its SHA-256 hash is wrong"
        : null;
}
