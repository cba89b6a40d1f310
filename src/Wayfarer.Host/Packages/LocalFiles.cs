namespace Wayfarer.Host.Packages;

/// <summary>The places on this device where a package's file can be: shipped, delivered or downloaded.</summary>
internal sealed class LocalFiles(
    string packageName, PackageFolder shipped, PackageCache cache, PackageServices services)
{
    public PackageManifest ShippedVersion => shipped.Manifest;

    public PackageCache Cache => cache;

    /// <summary>
    /// The files of a version that have yet to be downloaded. Cached ones count only if they are intact.
    /// </summary>
    public List<ManifestEntry> MissingFrom(PackageManifest version) =>
    [
        .. version.Entries
            .Where(entry => !IsShipped(entry) && !IsDelivered(entry) && !cache.IsIntact(entry))
            .DistinctBy(entry => entry.Sha256),
    ];

    public byte[] Read(ManifestEntry entry) =>
        shipped.Lists(entry) ? shipped.Read(entry)
        : IsDelivered(entry) ? ReadDelivered(entry)
        : cache.Read(entry) ?? throw new IOException($"{entry.Key} is not in the cache. Restart to fetch it again.");

    /// <summary>The last version that was downloaded in full, if all its files are still here.</summary>
    public PackageManifest? FindDownloadedVersion()
    {
        try
        {
            if (cache.ReadManifest() is not { } version)
                return null;
            return MissingFrom(version) is [var lost, ..]
                ? throw new IOException($"Version {version.Version} has lost {lost.Key}.")
                : version;
        }
        catch (Exception error) when (FileFaults.Covers(error))
        {
            Log.Warning($"The shipped version is used until the downloaded one is repaired. {error.Message}");
            return null;
        }
    }

    private bool IsShipped(ManifestEntry entry) =>
        services.Shipped.IsShipped(packageName, entry.File) && shipped.Lists(entry);

    private bool IsDelivered(ManifestEntry entry) => services.Delivered?.IsDelivered(packageName, entry.File) ?? false;

    private byte[] ReadDelivered(ManifestEntry entry)
    {
        var (path, offset) = services.Delivered!.Locate(packageName, entry.File);
        using var file = File.OpenRead(path);
        var bytes = new byte[entry.Size];
        file.Position = offset;
        file.ReadExactly(bytes);
        return entry.Verified(bytes, path);
    }
}
