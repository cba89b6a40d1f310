using System.Text;
using Wayfarer.Host.Storage;

namespace Wayfarer.Host.Packages;

/// <summary>Writes a package as plain files that any static web server can serve.</summary>
public static class PackageWriter
{
    /// <summary>
    /// Adds a version to a folder and makes it the current one. The files of earlier versions stay, and the version
    /// text is written last, so the folder can be served all the while.
    /// </summary>
    /// <exception cref="InvalidDataException">The version is unusable or a key is taken twice; nothing is written.</exception>
    public static PackageManifest Write(string folder, string version, IEnumerable<PackageEntry> entries)
    {
        var sorted = entries.OrderBy(entry => entry.Key, StringComparer.Ordinal).ToList();
        var manifest = new PackageManifest(version, [.. sorted.Select(ManifestEntry.For)]);

        Directory.CreateDirectory(folder);
        foreach (var (source, entry) in sorted.Zip(manifest.Entries))
        {
            var path = Path.Combine(folder, entry.File);
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(source.Bytes))
                File.WriteAllBytes(path, source.Bytes);
        }

        AtomicFile.Write(Path.Combine(folder, PackageLayout.ManifestFile(version)), manifest.ToJson());
        AtomicFile.Write(Path.Combine(folder, PackageLayout.VersionFile), Encoding.UTF8.GetBytes(version));
        return manifest;
    }
}
