using Wayfarer.Host.Storage;

namespace Wayfarer.Host.Packages;

/// <summary>
/// A package's downloaded files, and the manifest of the last version that was complete. Files are named by their
/// hash, so no name from the server ever becomes a path.
/// </summary>
internal sealed class PackageCache(string folder)
{
    private readonly string _manifestPath = Path.Combine(folder, "complete.json");

    public PackageManifest? ReadManifest() =>
        File.Exists(_manifestPath) ? PackageManifest.Parse(File.ReadAllBytes(_manifestPath)) : null;

    public void Store(ManifestEntry entry, byte[] bytes) => AtomicFile.Write(PathOf(entry), bytes);

    /// <summary>The file's bytes if it is there and intact. A damaged one is deleted, to be fetched again.</summary>
    public byte[]? Read(ManifestEntry entry)
    {
        var path = PathOf(entry);
        if (!File.Exists(path))
            return null;

        var bytes = File.ReadAllBytes(path);
        if (entry.FindMismatch(bytes) is not { } mismatch)
            return bytes;

        Log.Warning($"The cached copy of {entry.Key} is damaged and will be fetched again: {mismatch}.");
        File.Delete(path);
        return null;
    }

    /// <summary>Records a complete version. Only then is it safe to delete what earlier ones needed.</summary>
    public void Commit(PackageManifest manifest)
    {
        AtomicFile.Write(_manifestPath, manifest.ToJson());
        try
        {
            var needed = manifest.Entries.Select(PathOf).Append(_manifestPath);
            foreach (var stale in Directory.GetFiles(folder).Except(needed))
                File.Delete(stale);
        }
        catch (Exception error) when (FileFaults.Covers(error))
        {
            Log.Warning($"Old downloads in {folder} could not be deleted: {error.Message}");
        }
    }

    private string PathOf(ManifestEntry entry) => Path.Combine(folder, entry.Sha256);
}
