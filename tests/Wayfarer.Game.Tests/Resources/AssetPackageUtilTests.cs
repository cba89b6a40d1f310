/*
 * Checks how the game's asset package starts up in its online, web and simulated modes, and how
 * version files and plain web loads behave when the server fails. A loopback server stands in for
 * the download host, answers 404 unless a test replaces its Answer, and records the requests.
 * Tests run the setup coroutines to their end with Finish, then compare requests, stored versions,
 * files and loaded text.
 */
using SysBase;
using SysMixGame;
using Wayfarer.Core;
using Wayfarer.Host.Packages;

namespace Wayfarer.Game.Tests.Resources;

public sealed class AssetPackageUtilTests : ContentTest
{
    /// <summary>
    /// The server must exist before the constructor runs, because the installed content is given
    /// its URL.
    /// </summary>
    private readonly LoopbackServer _server = new(_ => Reply.NotFound);

    public AssetPackageUtilTests() => Content.Add("notes", "shipped").Install(_server.Url + "/");

    /// <summary>
    /// The status picks the folder: 2 is prod, 1 is shenhe and 7 falls under dev.
    /// </summary>
    [Theory]
    [InlineData(2, "prod")]
    [InlineData(1, "shenhe")]
    [InlineData(7, "dev")]
    public void TheVersionIsAskedForTwiceInTheEnvironmentsFolder(int status, string folder)
    {
        Client.AppVersionStatus = (AudiType)status;
        var completions = 0;
        Finish(AssetPackageUtil.InitRes(() => completions++));

        // Both attempts fail and log an error, yet setup completes once and falls back to the
        // shipped version and its content.
        var path = $"/Android/{folder}/StreamingAssets/yoo/DefaultPackage/version.txt";
        Assert.Equal([path, path], _server.Requests.Select(request => request.Path));
        Assert.Equal((2, 1), (ExpectError("HTTP 404"), completions));
        Assert.Equal("""{"version":"202407091920"}""", Client.AppResVersion);
        Assert.Equal("shipped", LoadText("notes"));
    }

    [Fact]
    public void AWebBuildFetchesEvenShippedFilesAndKeepsNone()
    {
        Client.AppVersionStatus = AudiType.TypeOnline;
        // Serving the installed game folder lets the shipped bundle be downloaded. One .bin
        // request proves the fetch, and the unchanged folder list proves that nothing was stored.
        var game = ContentOptions.Current.GameFolder;
        _server.Answer = request => Reply.FromFolder(game, request);

        Finish(AssetPackageUtil.InitializeWebAssetPackage(CreatePackage()));
        Finish(AssetPackageUtil.UpdateRes(() => { }, null, null));

        Assert.Single(_server.Requests, request => request.Path.EndsWith(".bin"));
        Assert.Equal([game], Directory.GetDirectories(DataFolder));
    }

    [Fact]
    public void SimulationServesTheSources()
    {
        // The source folder is the parent of "Text", so a key's path below Assets/Content maps
        // straight onto it.
        var sources = Directory.CreateDirectory(Path.Combine(DataFolder, "sources", "Text"));
        File.WriteAllText(Path.Combine(sources.FullName, "a.txt"), "unpacked");
        Engine.Provide(new ContentOptions { SourceFolder = sources.Parent!.FullName });

        Finish(AssetPackageUtil.InitializeSimulatedAssetPackage(CreatePackage()));

        Assert.Equal("unpacked", LoadText("Assets/Content/Text/a.txt"));
    }

    [Fact]
    public void TheOlderVersionFileIsFetchedWhenMissingAndOutlastsAFailure()
    {
        // The second call finds the version present and sends no request.
        _server.Answer = _ => new Reply("7");
        Finish(AssetPackageUtil.GetResVersion(needUpdate: false));
        Finish(AssetPackageUtil.GetResVersion(needUpdate: false));
        Assert.StartsWith("/Android/dev/StreamingAssets/zVersion/version.txt?v=", Assert.Single(_server.Requests).Path);

        (_server.Answer, Client.AppResVersion) = (_ => Reply.NotFound, "");
        // AppResVersion was overwritten just before and the fetch fails, so the 7 must come from
        // what the earlier fetch kept.
        Finish(AssetPackageUtil.GetResVersion(needUpdate: true));
        Assert.Equal("""{"version":"7"}""", Client.AppResVersion);
        ExpectError("获取版本文件报错：HTTP 404");
    }

    [Fact]
    public void WebLoadsEndInOneCallback()
    {
        _server.Answer = request => request.Path == "/motd" ? new Reply("hello") : Reply.NotFound;
        List<string> heard = [];
        LoadMgr.instance.LoadText(_server.Url + "/motd", heard.Add, () => heard.Add("text failed"));
        LoadMgr.instance.LoadBytes(_server.Url, _ => heard.Add("bytes"), () => heard.Add("bytes failed"));
        StepWhileWaiting(() => heard.Count == 2);

        // The two loads may finish in either order, so the results are sorted. A count of two with
        // these entries shows that neither load called both of its callbacks.
        Assert.Equal(["bytes failed", "hello"], heard.Order());
        ExpectError($"LoadBytes error: HTTP 404 NotFound pathOrUrl: {_server.Url}");
    }

    protected override void BeforeShutDown() => _server.Dispose();

    /// <summary>
    /// Also makes the new package the default one.
    /// </summary>
    private static Package CreatePackage() =>
        PackageManager.Current.Default = PackageManager.Current.CreatePackage(AssetPackageUtil.StrDefaultPackage);

    /// <summary>
    /// Gives null if nothing arrives within two steps or the asset is missing.
    /// </summary>
    private string? LoadText(string key)
    {
        string? text = null;
        ResModule.LoadTextAsyncNoCache(key, blob => text = blob?.Text);
        Step(2);
        return text;
    }
}
