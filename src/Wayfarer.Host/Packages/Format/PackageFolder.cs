namespace Wayfarer.Host.Packages;

/// <summary>The current version of a package that <see cref="PackageWriter"/> wrote to a folder.</summary>
public sealed class PackageFolder
{
    private readonly string _folder;
    private readonly Dictionary<string, string> _hashByFile = [];

    /// <exception cref="IOException">The version text or the manifest is missing.</exception>
    /// <exception cref="InvalidDataException">One of them is damaged.</exception>
    public PackageFolder(string folder)
    {
        _folder = folder;
        var version = File.ReadAllText(Path.Combine(folder, PackageLayout.VersionFile)).Trim();
        Manifest = PackageManifest.Parse(File.ReadAllBytes(Path.Combine(folder, PackageLayout.ManifestFile(version))));
        foreach (var entry in Manifest.Entries)
            _hashByFile[entry.File] = entry.Sha256;
    }

    public PackageManifest Manifest { get; }

    /// <summary>
    /// Whether this package lists the very file that an entry, perhaps of another version, describes.
    /// </summary>
    public bool Lists(ManifestEntry entry) => _hashByFile.GetValueOrDefault(entry.File) == entry.Sha256;

    /// <exception cref="IOException">The file is missing.</exception>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public byte[] Read(ManifestEntry entry)
    {
        var path = Path.Combine(_folder, entry.File);
        return entry.Verified(File.ReadAllBytes(path), path);
    }

    /// <summary>Checks the file of an entry as <see cref="Read"/> does, in pieces, keeping none of it.</summary>
    /// <exception cref="IOException">The file is missing.</exception>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public void Check(ManifestEntry entry)
    {
        var path = Path.Combine(_folder, entry.File);
        using var file = File.OpenRead(path);
        entry.Verify(file, path);
    }
}
