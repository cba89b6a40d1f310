/*
 * Fetches a package's version text, manifest, signature and content files, using a main and a
 * fallback address by turns. The first three go through FetchIndexAsync, which returns them whole
 * under a size limit, while FetchAsync streams a content file to its target. Both take their
 * address from AddressOf and send through SendAsync, which turns a failed request into an
 * IOException. The name from FetchVersionAsync is what FetchManifestAsync needs, and the
 * manifest's entries are what FetchAsync needs.
 */
using Wayfarer.Host.Web;

namespace Wayfarer.Host.Packages;

/// <summary>Asks the content server for a package's files, and believes nothing that it has not checked.</summary>
internal sealed class ContentServer(IRemoteAddresses addresses, PublisherKeys publisherKeys)
{
    private const int LongestVersionFile = 1024;
    private const int LongestSignature = 1024;
    private const int LongestManifest = 64 * 1024 * 1024;

    private readonly WebSession _session = Engine.Service<WebSession>();
    /// <summary>
    /// Shared by the index fetches so that successive ones change address: counting from 0, the
    /// version text uses the main one, the manifest the fallback and the signature the main one
    /// again.
    /// </summary>
    private int _indexRequests;

    public async Task<string> FetchVersionAsync(float timeout)
    {
        var bytes = await FetchIndexAsync(PackageLayout.VersionFile, timeout, LongestVersionFile).ConfigureAwait(false);
        // The trim must come first, as the name pattern refuses white space and a line break at
        // the end of the file would fail it.
        return PackageLayout.RequirePlainName(Utf8Text.Decode(bytes).Trim(), "version");
    }

    /// <exception cref="InvalidDataException">
    /// The manifest is unsound, or its files add up to more than <see cref="ContentOptions.LargestVersion"/>.
    /// </exception>
    public async Task<PackageManifest> FetchManifestAsync(string version, float timeout)
    {
        var file = PackageLayout.ManifestFile(version);
        var bytes = await FetchIndexAsync(file, timeout, LongestManifest).ConfigureAwait(false);
        // The signature is made over the raw bytes, so they are checked before any of them is
        // parsed. A null signature is left for Check to judge.
        publisherKeys.Check(version, bytes, await FetchSignatureAsync(version, timeout).ConfigureAwait(false));
        var manifest = PackageManifest.Parse(bytes);
        var largest = ContentOptions.Current.LargestVersion;
        // The signature covers the bytes and not the file's name, so a signed manifest of 1.0
        // served under the name for 1.1 has to be told apart by its content.
        if (manifest.Version != version)
            throw new InvalidDataException($"{file} describes version {manifest.Version}.");
        return manifest.TotalBytes <= largest ? manifest : throw new InvalidDataException(
            $"{file} is refused: its files add up to {manifest.TotalBytes} bytes, more than the {largest} allowed.");
    }

    /// <summary>Streams a file into <paramref name="target"/>; the caller checks what arrived.</summary>
    public Task FetchAsync(
        ManifestEntry file, int attempt, float stallTimeout, Action<long> onReceived, Stream target) =>
        SendAsync(new WebRequest(AddressOf(file.File, attempt))
        {
            StallTimeout = stallTimeout,
            MaxBytes = file.Size,
            OnReceived = onReceived,
            BodyTarget = target,
            AddressRule = RefusalOf,
        });

    // The manifest vouches for scripts that will be run, so nobody on the way may be able to change it.
    private static string? RefusalOf(Uri address) =>
        address is { Scheme: "https" } or { Scheme: "http", IsLoopback: true }
            ? null
            : $"{ShownAddress.Of(address.OriginalString)} is refused: "
                + "a content server must use https unless it is on loopback.";

    /// <summary>The signature file, or null if the server has none to give.</summary>
    private async Task<byte[]?> FetchSignatureAsync(string version, float timeout)
    {
        try
        {
            return await FetchIndexAsync(PackageLayout.SignatureFile(version), timeout, LongestSignature)
                .ConfigureAwait(false);
        }
        catch (IOException error)
        {
            Log.Warning($"The signature of version {version} could not be fetched. {error.Message}");
            // Null stands for any failed request or refused address, not just for a missing file.
            return null;
        }
    }

    private async Task<byte[]> FetchIndexAsync(string file, float timeout, int maxBytes)
    {
        var request = new WebRequest(AddressOf(file, _indexRequests++))
        {
            Timeout = timeout,
            MaxBytes = maxBytes,
            AddressRule = RefusalOf,
        };
        await SendAsync(request).ConfigureAwait(false);
        return request.Bytes;
    }

    private string AddressOf(string file, int attempt)
    {
        // Even attempts take the main address and odd ones the fallback: 0 main, 1 fallback, 2
        // main.
        var url = attempt % 2 == 0 ? addresses.GetMainUrl(file) : addresses.GetFallbackUrl(file);
        return !Uri.TryCreate(url, UriKind.Absolute, out var address) ? throw new IOException(
                $"{ShownAddress.Of(url)} is refused: it is not an absolute address.")
            : RefusalOf(address) is { } refusal ? throw new IOException(refusal)
            : url;
    }

    private async Task SendAsync(WebRequest request)
    {
        await Task.Run(() => request.RunAsync(_session)).ConfigureAwait(false);
        var shown = ShownAddress.Of(request.Url);
        // An error that already names the address goes out unchanged, so the address is not shown
        // twice.
        if (!request.Succeeded)
            throw new IOException(request.Error!.Contains(shown, StringComparison.Ordinal)
                ? request.Error : $"{shown}: {request.Error}");
    }
}
