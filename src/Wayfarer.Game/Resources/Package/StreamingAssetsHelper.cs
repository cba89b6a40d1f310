namespace Wayfarer.Core;

/// <summary>Knows the package files that ship inside the application, from a list that it reads once.</summary>
public static class StreamingAssetsHelper
{
    private static readonly HashSet<string> _cacheData = [];
    private static bool _isInit;

    public static void Init()
    {
        if (_isInit)
            return;

        _isInit = true;
        if (BuiltInResources.Load<BuildinFileManifest>(PackedGame.ShippedFileList) is { } manifest)
            _cacheData.UnionWith(manifest.BuildinFiles);
    }

    /// <summary>Whether a file of that name was shipped, in whichever package.</summary>
    public static bool FileExists(string packageName, string fileName)
    {
        Init();
        return _cacheData.Contains(fileName);
    }
}
