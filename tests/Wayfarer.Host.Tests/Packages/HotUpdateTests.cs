/*
 * Runs a package through updates from a loopback server and checks which version plays afterwards.
 * The constructor installs version 1 as the shipped content, packs version 2 into the served
 * folder and launches. A test then usually calls StartUpdate, waits with Finish, settles the trial
 * with KeepAsLastGood or SetAside, and calls Launch to stand for a restart. Faults are brought in
 * by swapping the server's Answer or by touching the cache folder on disk, and AssertPlays names
 * the version that should have survived.
 */
using Wayfarer.Host.Packages;

namespace Wayfarer.Host.Tests.Packages;

public sealed class HotUpdateTests : PackageTest
{
    private const string NewScript = "script, version 2";

    /// <summary>
    /// Computed by the same ManifestEntry.For that names packed files, so the tests can pick out
    /// the script's request without restating the naming rule.
    /// </summary>
    private static readonly string NewScriptFile = ManifestEntry.For(new("script", [.. "script, version 2"u8])).File;

    private readonly LoopbackServer _server;
    private readonly string _site;
    private readonly List<string> _fileErrors = [];
    /// <summary>
    /// Holds total files, finished files, total bytes and received bytes, in the order in which
    /// OnProgress reports them.
    /// </summary>
    private readonly List<(int, int, long, long)> _progress = [];

    public HotUpdateTests()
    {
        _site = Path.Combine(DataFolder, "site");
        _server = new LoopbackServer(Serve);
        // Install has to come before the second round of Add calls, because the shipped version
        // takes the content as it stands then. Version 2 changes the script and the table but not
        // the picture, so an update from version 1 needs two files.
        Content.Add("script", "script, version 1").Add("table", "old").Add("picture", "never changes");
        Content.Install(_server.Url);
        Content.Add("script", NewScript).Add("table", "new").Pack(_site, "2");
        Launch();
    }

    private string CacheFolder => Path.Combine(DataFolder, "packages", PackedGame.DefaultPackage);

    /// <summary>
    /// Counts content files alone: requests for the version, manifest and signature do not end in
    /// .bin.
    /// </summary>
    private int FileRequests => _server.Requests.Count(request => request.Path.EndsWith(".bin"));

    [Fact]
    public void FetchesOnlyWhatChangedAndKeepsItWhenTheServerIsGone()
    {
        var download = Finish(StartUpdate());
        Package.KeepAsLastGood();

        Assert.True(download.Succeeded);
        Assert.Equal(2, FileRequests);
        // The new script has 17 bytes and the new table 3, which makes the 20 bytes; the unchanged
        // picture adds nothing.
        Assert.Equal((2, 2, 20L, 20L), _progress[^1]);
        AssertPlays("2", NewScript, "new");

        // BeforeShutDown disposes the server once more, so its Dispose has to bear a second call.
        _server.Dispose();
        Launch();
        Assert.False(Finish(Package.RequestVersion(5)).Succeeded);
        AssertPlays("2", NewScript, "new");
        Assert.Equal("never changes", Load<Blob>("picture").Text);
    }

    [Theory]
    [InlineData("wrong hash", "hash is wrong")]
    [InlineData("short", "3 bytes instead of 17")]
    [InlineData("endless", "longer than 17 bytes")]
    [InlineData("cut off", "ended prematurely")]
    [InlineData("missing", "HTTP 404")]
    [InlineData("stalled", "timed out")]
    public void ABadFileLeavesTheLastCompleteVersion(string fault, string reason)
    {
        // The wrong-hash body has 17 bytes like the real script, so its size gives nothing away
        // and only the hash can tell them apart. The last arm serves the "missing" case.
        SpoilScript(fault switch
        {
            "wrong hash" => new Reply("script, version X"),
            "short" => new Reply("scr"),
            "endless" => new Reply(new byte[100_000]),
            "cut off" => new Reply(NewScript) { CutAfter = 5 },
            "stalled" => new Reply(NewScript) { StallAfter = 5 },
            _ => Reply.NotFound,
        });

        Assert.False(Finish(StartUpdate(timeout: fault == "stalled" ? 1 : 60)).Succeeded);
        Assert.Contains(reason, Assert.Single(_fileErrors));
        // StartUpdate allows one retry, hence two requests for the script, yet the file's error is
        // reported once.
        Assert.Equal(2, _server.Requests.Count(request => request.Path.EndsWith(NewScriptFile)));
        AssertPlays("1", "script, version 1", "old");
        Launch();
        AssertPlays("1", "script, version 1", "old");

        _server.Answer = Serve;
        // The table arrived intact during the failed update and was kept on disk, so just the
        // script is left to fetch.
        Assert.Equal(1, Finish(StartUpdate()).TotalCount);
        AssertPlays("2", NewScript, "new");
    }

    [Fact]
    public void ADownloadThatNeverEndsLeavesThePreviousDownloadIntact()
    {
        Finish(StartUpdate());
        Package.KeepAsLastGood();
        Content.Add("script", "script, version 3").Add("table", "newest").Pack(_site, "3");
        // Both the second and the third script have 17 bytes, so the pattern finds the script's
        // reply by its length and lets it stall after 5 bytes.
        _server.Answer = request =>
            Serve(request) is { Body.Length: 17 } script ? script with { StallAfter = 5 } : Serve(request);

        StartUpdate();
        // Waits for the moment when the table is complete and the script is stuck: 17 + 6 = 23
        // bytes in total, 6 + 5 = 11 received. Launching then stands for a process killed in
        // mid-download.
        StepWhileWaiting(() => _progress.Contains((2, 1, 23, 11)));
        Launch();

        AssertPlays("2", NewScript, "new");
    }

    [Fact]
    public void ADamagedCacheFileIsFetchedAgainAndOldOnesAreSweptAway()
    {
        Finish(StartUpdate());
        Package.KeepAsLastGood();
        // The replacement is as long as the real script, so a check of the size alone would miss
        // the damage. Cached files carry the manifest's name without its extension.
        File.WriteAllText(
            Path.Combine(CacheFolder, Path.GetFileNameWithoutExtension(NewScriptFile)), "script, version X");
        File.WriteAllText(Path.Combine(CacheFolder, "left by a kill.part"), "scr");

        Launch();
        // One damaged file makes the whole kept version unusable at launch, so the shipped version
        // plays instead of a mixture of the two.
        AssertPlays("1", "script, version 1", "old");
        Assert.Equal(1, Finish(StartUpdate()).TotalCount);
        Package.KeepAsLastGood();

        AssertPlays("2", NewScript, "new");
        Assert.Equal(3, Directory.GetFiles(CacheFolder).Length);
    }

    [Fact]
    public void AVersionThatNeedsNoFileIsInUseWithoutADownload()
    {
        Finish(StartUpdate());
        // Version 3 joins the shipped script to the table downloaded for version 2, so all its
        // content is already on disk. Requesting the manifest is then enough to switch to it, with
        // no downloader.
        Content.Add("script", "script, version 1").Pack(_site, "3");

        Finish(Package.RequestManifest("3", 60));
        Package.KeepAsLastGood();
        AssertPlays("3", "script, version 1", "new");
        Launch();
        AssertPlays("3", "script, version 1", "new");
    }

    [Fact]
    public void ADownloadedVersionStaysOnTrialUntilItHasBooted()
    {
        Finish(StartUpdate());
        Assert.True(Package.IsOnTrial);

        // KeepAsLastGood has not been called, so the restart falls back to version 1. The files
        // remain in the cache, which is why requesting the manifest alone brings version 2 back,
        // still on trial.
        Launch();
        AssertPlays("1", "script, version 1", "old");
        Finish(Package.RequestManifest("2", 60));
        Assert.True(Package.IsOnTrial);
        AssertPlays("2", NewScript, "new");

        Package.KeepAsLastGood();
        Launch();
        Finish(Package.RequestManifest("2", 60));
        Assert.False(Package.IsOnTrial);
        AssertPlays("2", NewScript, "new");
    }

    [Fact]
    public void AVersionThatFailedToBootIsSetAsideUntilTheServerOffersAnother()
    {
        Finish(StartUpdate());
        Assert.True(Package.SetAside("main raised an error"));
        AssertPlays("1", "script, version 1", "old");
        // With version 1 back in use nothing is on trial, so a second call has nothing to set
        // aside and returns false.
        Assert.False(Package.SetAside("again"));

        Launch();
        Finish(Package.RequestManifest("2", 60));
        Assert.Equal(0, Package.CreateDownloader(new DownloadLimits(1, 0, 60)).TotalCount);
        AssertPlays("1", "script, version 1", "old");
        Assert.Contains(Lines, line => line.Text.Contains("Version 2 is not fetched again"));
        Assert.Equal("main raised an error\n", File.ReadAllText(Path.Combine(CacheFolder, "set-aside", "reason.txt")));

        Content.Add("script", "script, version 3").Pack(_site, "3");
        // Another version number lifts the refusal. Only its script is new, as the table from
        // version 2 is still in the cache.
        Assert.Equal(1, Finish(StartUpdate()).TotalCount);
        Package.KeepAsLastGood();
        AssertPlays("3", "script, version 3", "new");
        Assert.False(Directory.Exists(Path.Combine(CacheFolder, "set-aside")));
    }

    // A folder in the place of a record's file fails every write of it, as a full disk would.
    [Fact]
    public void ABootedVersionThatTheDiskCannotRecordStillPlays()
    {
        Directory.CreateDirectory(Path.Combine(CacheFolder, "complete.json"));
        Finish(StartUpdate());

        // A failed write makes the call return false but still ends the trial, so the running game
        // carries on with version 2.
        Assert.False(Package.KeepAsLastGood());
        Assert.False(Package.IsOnTrial);
        AssertPlays("2", NewScript, "new");
        Assert.Contains(Lines, line => line.Text.Contains("the next start tries it again", StringComparison.Ordinal));
    }

    [Fact]
    public void AFailedVersionThatTheDiskCannotSetAsideIsLeftForTheRestOfTheRun()
    {
        Directory.CreateDirectory(Path.Combine(CacheFolder, "set-aside", "reason.txt"));
        Finish(StartUpdate());

        Assert.True(Package.SetAside("main raised an error"));
        Assert.Contains(Lines, line => line.Text.Contains("the next start tries it again", StringComparison.Ordinal));

        // The restart that follows a failed boot keeps the engine, and must not try the version again.
        Finish(Package.Initialize(new PackageServices(this, this)));
        Finish(Package.RequestManifest("2", 60));
        Assert.False(Package.IsOnTrial);
        AssertPlays("1", "script, version 1", "old");
    }

    [Fact]
    public void ADamagedAssetOfAVersionOnTrialIsNoted()
    {
        Content.Add("broken.prefab", "{ \"children\": [").Pack(_site, "3");
        Finish(StartUpdate());

        // A key that no version has is no sign of a damaged version, so it leaves TrialFault null;
        // an asset that exists but cannot be read sets it.
        Assert.Null(Finish(Package.LoadAsset<SceneObject>("a key that no version has")).Asset);
        Assert.Null(Package.TrialFault);
        Assert.Null(Finish(Package.LoadAsset<SceneObject>("broken.prefab")).Asset);
        Assert.Contains("broken.prefab", Package.TrialFault);
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\\\b")]
    [InlineData("%2e%2e")]
    public void NamesThatLeadElsewhereAreRefused(string name)
    {
        var manifest = File.ReadAllText(Path.Combine(PackedGame.PackageFolder(_site), "manifest-2.json"));
        // The fourth name holds two backslashes once C# has read it; inside the manifest JSON
        // reads that pair as one.
        _server.Answer = request =>
            new Reply(request.Path.EndsWith(".txt") ? name : manifest.Replace(NewScriptFile, name));

        Assert.Contains("is refused", Finish(Package.RequestVersion(60)).Error);
        Assert.Contains("is refused", Finish(Package.RequestManifest(name, 60)).Error);
        Assert.Contains("is refused", Finish(Package.RequestManifest("2", 60)).Error);
        Assert.Equal(0, Package.CreateDownloader(new DownloadLimits(1, 0, 60)).TotalCount);
    }

    [Fact]
    public void PlainHttpIsRefusedOffLoopback()
    {
        // No new launch is needed, because GetMainUrl reads the current options whenever it is
        // asked for an address.
        Engine.Provide(ContentOptions.Current with { ContentServer = "http://content.invalid" });

        Assert.Contains("must use https", Finish(Package.RequestVersion(60)).Error);
    }

    [Fact]
    public void WithoutAServerTheShippedVersionPlaysAndTheDownloadIsKept()
    {
        Finish(StartUpdate());
        Package.KeepAsLastGood();
        Engine.Provide(ContentOptions.Current with { ContentServer = "" });
        Launch();
        Assert.True(Finish(StartUpdate()).Succeeded);
        AssertPlays("1", "script, version 1", "old");

        Engine.Provide(ContentOptions.Current with { ContentServer = _server.Url });
        // No update is started after this launch, so version 2 can only come from the download
        // kept on disk earlier.
        Launch();
        AssertPlays("2", NewScript, "new");
    }

    protected override void BeforeShutDown() => _server.Dispose();

    private Reply Serve(ServedRequest request) => Reply.FromFolder(_site, request);

    private void SpoilScript(Reply reply) =>
        _server.Answer = request => request.Path.EndsWith(NewScriptFile) ? reply : Serve(request);

    /// <summary>
    /// Fetches version and manifest to the end but returns the downloader while it is still
    /// running, so a test may either finish it or interrupt it. The callbacks are set before Start
    /// so that no report is missed.
    /// </summary>
    private Downloader StartUpdate(float timeout = 60)
    {
        Assert.Equal("", Finish(Package.RequestManifest(Finish(Package.RequestVersion(60)).Version, 60)).Error);
        var downloader = Package.CreateDownloader(new DownloadLimits(FilesAtOnce: 4, Retries: 1, timeout));
        downloader.OnFileError = (_, error) => _fileErrors.Add(error);
        downloader.OnProgress = (files, done, bytes, received) => _progress.Add((files, done, bytes, received));
        downloader.Start();
        return downloader;
    }

    /// <summary>
    /// Compares the version together with two loaded assets, so a new version number over old
    /// content, or the reverse, fails as well.
    /// </summary>
    private void AssertPlays(string version, string script, string table) =>
        Assert.Equal((version, script, table), (Package.Version, Load<Blob>("script").Text, Load<Blob>("table").Text));
}
