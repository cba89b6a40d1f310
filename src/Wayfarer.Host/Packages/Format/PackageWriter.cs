using System.Text;
using Wayfarer.Host.Storage;

namespace Wayfarer.Host.Packages;

/// <summary>Writes one version of a package as plain files that any static web server can serve.</summary>
public sealed class PackageWriter
{
    private readonly List<PackageEntry> _entries;

    /// <exception cref="InvalidDataException">The version is unusable or a key is taken twice.</exception>
    public PackageWriter(string version, IEnumerable<PackageEntry> entries)
    {
        _entries = [.. entries.OrderBy(entry => entry.Key, StringComparer.Ordinal)];
        Manifest = new PackageManifest(version, [.. _entries.Select(ManifestEntry.For)]);
    }

    public PackageManifest Manifest { get; }

    /// <summary>
    /// Makes this the folder's current version. The files of earlier versions stay, and the version text is written
    /// last, so the folder can be served all the while.
    /// </summary>
    /// <param name="signing">Signs the manifest; without it clients take the version only as shipped.</param>
    public void WriteTo(string folder, PackageSigning? signing = null)
    {
        Directory.CreateDirectory(folder);
        foreach (var (source, entry) in _entries.Zip(Manifest.Entries))
        {
            var path = Path.Combine(folder, entry.File);
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(source.Bytes))
                File.WriteAllBytes(path, source.Bytes);
        }

        var manifest = Manifest.ToJson();
        var signature = Path.Combine(folder, PackageLayout.SignatureFile(Manifest.Version));
        if (signing is not null)
            AtomicFile.Write(signature, signing.Sign(manifest));
        else
            File.Delete(signature);
        AtomicFile.Write(Path.Combine(folder, PackageLayout.ManifestFile(Manifest.Version)), manifest);
        AtomicFile.Write(Path.Combine(folder, PackageLayout.VersionFile), Encoding.UTF8.GetBytes(Manifest.Version));
    }
}
