using Wayfarer.Host.Web;

namespace Wayfarer.Host.Packages;

/// <summary>Asks the content server for a package's files, and believes nothing that it has not checked.</summary>
internal sealed class ContentServer(IRemoteAddresses addresses)
{
    private const int LongestVersionFile = 1024;
    private const int LongestManifest = 64 * 1024 * 1024;

    private readonly WebSession _session = Engine.Service<WebSession>();
    private int _indexRequests;

    public async Task<string> FetchVersionAsync(float timeout)
    {
        var bytes = await FetchIndexAsync(PackageLayout.VersionFile, timeout, LongestVersionFile).ConfigureAwait(false);
        return PackageLayout.RequirePlainName(Utf8Text.Decode(bytes).Trim(), "version");
    }

    public async Task<PackageManifest> FetchManifestAsync(string version, float timeout)
    {
        var file = PackageLayout.ManifestFile(version);
        var manifest =
            PackageManifest.Parse(await FetchIndexAsync(file, timeout, LongestManifest).ConfigureAwait(false));
        return manifest.Version == version
            ? manifest
            : throw new InvalidDataException($"{file} describes version {manifest.Version}.");
    }

    public async Task<byte[]> FetchAsync(ManifestEntry file, int attempt, float stallTimeout, Action<long> onReceived)
    {
        var bytes = await SendAsync(new WebRequest(AddressOf(file.File, attempt))
        {
            StallTimeout = stallTimeout,
            MaxBytes = file.Size,
            OnReceived = onReceived,
        });
        return file.FindMismatch(bytes) is { } mismatch
            ? throw new InvalidDataException($"The download is refused: {mismatch}.")
            : bytes;
    }

    private Task<byte[]> FetchIndexAsync(string file, float timeout, int maxBytes) =>
        SendAsync(new WebRequest(AddressOf(file, _indexRequests++)) { Timeout = timeout, MaxBytes = maxBytes });

    private string AddressOf(string file, int attempt)
    {
        // The manifest vouches for scripts that will be run, so nobody on the way may be able to change it.
        var url = attempt % 2 == 0 ? addresses.GetMainUrl(file) : addresses.GetFallbackUrl(file);
        return Uri.TryCreate(url, UriKind.Absolute, out var address)
            && address is { Scheme: "https" } or { Scheme: "http", IsLoopback: true }
                ? url
                : throw new IOException($"{url} is refused: a content server must use https unless it is on loopback.");
    }

    private async Task<byte[]> SendAsync(WebRequest request)
    {
        await Task.Run(() => request.RunAsync(_session)).ConfigureAwait(false);
        return request.Succeeded ? request.Bytes : throw new IOException($"{request.Url}: {request.Error}");
    }
}
