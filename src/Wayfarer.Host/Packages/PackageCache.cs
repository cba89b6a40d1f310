using System.Text;
using Wayfarer.Host.Storage;

namespace Wayfarer.Host.Packages;

/// <summary>
/// A package's downloaded files, and the manifest of the last version that was complete. Files are named by their
/// hash, so no name from the server ever becomes a path.
/// </summary>
internal sealed class PackageCache(string folder)
{
    private const string SetAsideManifest = "manifest.json";
    private const string SetAsideReason = "reason.txt";

    private readonly string _manifestPath = Path.Combine(folder, "complete.json");
    private readonly string _setAsideFolder = Path.Combine(folder, "set-aside");

    public PackageManifest? ReadManifest() =>
        File.Exists(_manifestPath) ? PackageManifest.Parse(File.ReadAllBytes(_manifestPath)) : null;

    /// <summary>
    /// Lets a download write a file beside its place, and moves it there only if it is the file described. Nothing of
    /// it is held in memory.
    /// </summary>
    /// <exception cref="InvalidDataException">What arrived is not that file; it is deleted.</exception>
    public async Task ReceiveAsync(ManifestEntry entry, Func<Stream, Task> download)
    {
        Directory.CreateDirectory(folder);
        var path = PathOf(entry);
        var temporary = $"{path}.{Guid.NewGuid():N}.part";
        try
        {
            await using (var file = new FileStream(
                temporary, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None, 0, FileOptions.Asynchronous))
            {
                await download(file).ConfigureAwait(false);
                if (entry.FindMismatch(file) is { } mismatch)
                    throw new InvalidDataException($"The download is refused: {mismatch}.");
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>Whether the file is there and intact. A damaged one is deleted, to be fetched again.</summary>
    public bool IsIntact(ManifestEntry entry)
    {
        var path = PathOf(entry);
        if (!File.Exists(path))
            return false;

        string? mismatch;
        using (var file = File.OpenRead(path))
            mismatch = entry.FindMismatch(file);
        if (mismatch is null)
            return true;

        ReportDamage(entry, path, mismatch);
        return false;
    }

    /// <summary>The file's bytes if it is there and intact. A damaged one is deleted, to be fetched again.</summary>
    public byte[]? Read(ManifestEntry entry)
    {
        var path = PathOf(entry);
        if (!File.Exists(path))
            return null;

        var bytes = File.ReadAllBytes(path);
        if (entry.FindMismatch(bytes) is not { } mismatch)
            return bytes;

        ReportDamage(entry, path, mismatch);
        return null;
    }

    /// <summary>The version that failed to boot, if one is set aside.</summary>
    public PackageManifest? ReadSetAside()
    {
        var path = Path.Combine(_setAsideFolder, SetAsideManifest);
        try
        {
            return File.Exists(path) ? PackageManifest.Parse(File.ReadAllBytes(path)) : null;
        }
        catch (Exception error) when (FileFaults.Covers(error))
        {
            Log.Warning($"{path} is unreadable, so no version counts as set aside. {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Keeps a version that failed to boot, and why, for its author. Its files stay until another version has booted.
    /// A disk that takes no record only costs the next start another try of that version: this run has given up on
    /// it either way.
    /// </summary>
    public void SetAside(PackageManifest manifest, string reason)
    {
        try
        {
            AtomicFile.Write(Path.Combine(_setAsideFolder, SetAsideReason), Encoding.UTF8.GetBytes(reason + "\n"));
            AtomicFile.Write(Path.Combine(_setAsideFolder, SetAsideManifest), manifest.ToJson());
        }
        catch (Exception error) when (FileFaults.Covers(error))
        {
            Log.Warning($"Version {manifest.Version} could not be set aside in {_setAsideFolder} "
                + $"({DiskErrors.ReasonOf(error)}), so the next start tries it again.");
        }
    }

    /// <summary>
    /// Records a version that has booted. Only then is it safe to delete what earlier ones needed. A disk that takes
    /// no record leaves every file, and the next start on the last recorded version.
    /// </summary>
    /// <returns>Whether it is recorded.</returns>
    public bool Commit(PackageManifest manifest)
    {
        try
        {
            AtomicFile.Write(_manifestPath, manifest.ToJson());
        }
        catch (Exception error) when (FileFaults.Covers(error))
        {
            Log.Warning($"Version {manifest.Version} has booted, but could not be recorded in {_manifestPath} "
                + $"({DiskErrors.ReasonOf(error)}), so the next start tries it again.");
            return false;
        }

        try
        {
            if (ReadSetAside() is { } setAside && setAside.Version != manifest.Version)
                Directory.Delete(_setAsideFolder, recursive: true);
            var kept = ReadSetAside()?.Entries ?? [];
            var needed = manifest.Entries.Concat(kept).Select(PathOf).Append(_manifestPath);
            foreach (var stale in Directory.GetFiles(folder).Except(needed))
                File.Delete(stale);
        }
        catch (Exception error) when (FileFaults.Covers(error))
        {
            Log.Warning($"Old downloads in {folder} could not be deleted: {error.Message}");
        }

        return true;
    }

    private static void ReportDamage(ManifestEntry entry, string path, string mismatch)
    {
        Log.Warning($"The cached copy of {entry.Key} is damaged and will be fetched again: {mismatch}.");
        File.Delete(path);
    }

    private string PathOf(ManifestEntry entry) => Path.Combine(folder, entry.Sha256);
}
