/*
 * Both file addresses follow the pattern base/StreamingAssets/root folder/package/file and differ
 * only in their base. GetBaseUrl stops short of the package and is built on the fallback base, not
 * the main one.
 */
namespace Wayfarer.Core;

/// <summary>Says where a package's files lie on the content server.</summary>
public sealed class RemoteService(Package package, string remoteMainUrl, string remoteFallbackUrl) : IRemoteAddresses
{
    public string GetMainUrl(string fileName) => PathParts.Join(RootAt(remoteMainUrl), package.Name, fileName);

    public string GetFallbackUrl(string fileName) => PathParts.Join(GetBaseUrl(), package.Name, fileName);

    public string GetBaseUrl() => RootAt(remoteFallbackUrl);

    private static string RootAt(string baseUrl) =>
        PathParts.Join(baseUrl, "StreamingAssets", StreamingAssetsDefine.RootFolderName);
}
