namespace Wayfarer.Core;

/// <summary>The folders of shipped and downloaded files, for authoring tools.</summary>
public static class PathRoute
{
    public static string? DefaultPath;
    public static string? DownloadPath;

    public static void EditorInit(string? defaultPath, string? downloadPath)
    {
        DefaultPath = defaultPath;
        DownloadPath = downloadPath;
    }

    /// <summary>Always null: scripts come from the bundle and have no file of their own.</summary>
    public static string? LuaRoute(string? luaName) => null;
}
