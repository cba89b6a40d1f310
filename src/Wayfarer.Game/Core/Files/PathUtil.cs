using System.IO;
using System.Threading;
using Wayfarer.Host.Web;
using HttpStatusCode = System.Net.HttpStatusCode;

namespace Orvel;

/// <summary>Finds files along search paths, in the library folder and among the files shipped with the game.</summary>
public static class PathUtil
{
    public static readonly string PLATFORM = "Android";

    private const int AtTheEnd = -1;

    private static readonly List<string> m_CustomSearchPath = [];
    private static readonly List<string> m_CustomStreamingAssetsPath = [];

    public static string STREAMING_ASSETS_PATH =>
        Path.GetFullPath(PackedGame.ShippedFilesFolder(ContentOptions.Current.GameFolder));

    public static string PERSISTENT_DATA_PATH => Engine.Current.DataFolder;

    public static string LIBRARY_PATH => $"{PERSISTENT_DATA_PATH}/files/{PLATFORM}";

    /// <summary>Adds a local folder; false when it is listed already.</summary>
    public static bool AddSearchPath(string searchPath, int index = AtTheEnd) =>
        Add(m_CustomSearchPath, searchPath, index);

    /// <summary>Adds a folder or an address that is read by request; false when it is listed already.</summary>
    public static bool AddCustomStreamingAssetsSearchPath(string searchPath, int index = AtTheEnd) =>
        Add(m_CustomStreamingAssetsPath, searchPath, index);

    /// <summary>Forgets the local folders only.</summary>
    public static bool ClearSearchPath()
    {
        m_CustomSearchPath.Clear();
        return true;
    }

    /// <summary>Does nothing.</summary>
    public static void ShowAllSearchPath()
    {
    }

    /// <summary>An empty file counts as missing.</summary>
    public static string? ReadAllTextFromLibrary(string filename) =>
        FromLibrary(filename, path => NonEmpty(OS_Utils.SafeReadAllText(path)));

    public static byte[]? ReadAllBytesFromLibrary(string filename) => FromLibrary(filename, OS_Utils.SafeReadAllBytes);

    public static bool WriteTextToLibrary(string filename, string text) =>
        OS_Utils.SafeWriteAllText($"{LIBRARY_PATH}/{filename}", text);

    /// <summary>Blocks until the request is done; null unless it was answered with 200.</summary>
    public static string? ReadAllTextFromApk(string path) => Fetch(path, request => request.Text);

    /// <inheritdoc cref="ReadAllTextFromApk"/>
    public static byte[]? ReadAllBytesFromApk(string path) => Fetch(path, request => request.Bytes);

    /// <summary>An empty file counts as missing.</summary>
    public static string? ReadAllTextFromStreamingAssets(string filename, bool useinternally = true) =>
        FromStreamingAssets(filename, useinternally, path => NonEmpty(ReadAllTextFromApk(path)));

    public static byte[]? ReadAllBytesFromStreamingAssets(string filename, bool useinternally = true) =>
        FromStreamingAssets(filename, useinternally, ReadAllBytesFromApk);

    public static string? ReadAllText(string? filename) =>
        LoadFileFromCustomPath(filename, OS_Utils.SafeReadAllText, ReadAllTextFromApk);

    public static byte[]? ReadAllBytes(string? filename) =>
        LoadFileFromCustomPath(filename, OS_Utils.SafeReadAllBytes, ReadAllBytesFromApk);

    /// <summary>The first answer of the first loader in the local folders, else of the second in the others.</summary>
    public static T? LoadFileFromCustomPath<T>(
        string? filename, Func<string, T?> loader1, Func<string, T?>? loader2 = null) where T : class
    {
        if (filename.IsNullOrEmpty())
            return null;

        var local = m_CustomSearchPath.Select(Candidate).Where(File.Exists).Select(loader1);
        var requested = m_CustomStreamingAssetsPath.Select(Candidate).Select(loader2 ?? loader1);
        return local.Concat(requested).FirstOrDefault(result => result is not null);

        string Candidate(string folder) => $"{folder}/{filename}";
    }

    private static bool Add(List<string> paths, string path, int index)
    {
        if (paths.Contains(path))
            return false;

        paths.Insert(index == AtTheEnd ? paths.Count : index, path);
        return true;
    }

    private static string? NonEmpty(string? text) => text.IsNullOrEmpty() ? null : text;

    private static string Missing(string path) => $"!!!!!!!! path:{path} not exists";

    private static T? FromLibrary<T>(string filename, Func<string, T?> read) where T : class
    {
        var path = $"{LIBRARY_PATH}/{filename}";
        var content = read(path);
        if (content is null)
            LoggerHelper.Critical(Missing(path)); // levelled and stamped, by design
        return content;
    }

    private static T? FromStreamingAssets<T>(string filename, bool isShipped, Func<string, T?> read) where T : class
    {
        var path = isShipped ? $"{STREAMING_ASSETS_PATH}/{filename}" : filename;
        var content = read(path);
        if (content is null)
            LoggerHelper.Error(Missing(path)); // levelled and stamped, by design
        return content;
    }

    private static T? Fetch<T>(string path, Func<WebRequest, T> body) where T : class
    {
        using var request = new WebRequest(path) { MayReadFiles = true }.Send();
        SpinWait.SpinUntil(() => request.IsDone);
        return request is { Succeeded: true, StatusCode: (int)HttpStatusCode.OK } ? body(request) : null;
    }
}
