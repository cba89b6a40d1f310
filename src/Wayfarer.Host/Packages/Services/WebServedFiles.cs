namespace Wayfarer.Host.Packages;

/// <summary>
/// The files of an application served from the web: none is on the device, and shipped ones lie at its root.
/// </summary>
internal sealed class WebServedFiles(string package, IRemoteAddresses remote, IShippedFileQuery shipped, string rootUrl)
    : IRemoteAddresses, IShippedFileQuery
{
    public string GetMainUrl(string fileName) =>
        shipped.IsShipped(package, fileName) ? $"{rootUrl}/{package}/{fileName}" : remote.GetMainUrl(fileName);

    public string GetFallbackUrl(string fileName) => remote.GetFallbackUrl(fileName);

    public bool IsShipped(string packageName, string fileName) => false;
}
