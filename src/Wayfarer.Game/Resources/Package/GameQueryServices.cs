namespace Wayfarer.Core;

/// <summary>Says whether a package's file ships inside the application.</summary>
public sealed class GameQueryServices : IShippedFileQuery
{
    public bool IsShipped(string packageName, string fileName) =>
        StreamingAssetsHelper.FileExists(packageName, fileName);
}
