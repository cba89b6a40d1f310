/*
 * Boots the whole game on packed test content and checks how it starts, restarts, patches itself
 * and tears down. The Main script stands at the centre: it logs marked lines and hands the game a
 * table of callbacks, which the tests trigger through Client fields and engine notices. Results
 * are read from the log, the current state's name and the launch screen's text. Tests of updates
 * also run a loopback server over a folder that holds a packed second version.
 */
using System.Text;
using Framework;
using SysMixGame;
using Wayfarer.Core;
using Wayfarer.Host.Animation;
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Packages;
using Wayfarer.Host.Ui;

namespace Wayfarer.Game.Tests.Framework;

public sealed class BootSequenceTests : BootTest
{
    /// <summary>
    /// The script logs its version and the configured motto when it runs, then injects its
    /// callbacks. Setting PlatformID to 1 makes the next update restart the game, and the flag is
    /// cleared first so that one request gives one restart. The line after RestartGame shows that
    /// the running function still finishes. A nonzero IsGM makes ondestroy fail, but only after it
    /// has logged its call.
    /// </summary>
    private const string Main = """
        local function say(text) Native.Orvel.LoggerHelper.Info("script: " .. text) end
        local function nothing() end
        local game = Native.Framework.GameFramework
        say("VERSION " .. tostring(Native.SysMixGame.ResModule.GetConfigTxt("normal/Motto")))
        Native.LuaManager.Instance:Inject({
            vendor = {}, lua_logic_api = {}, require_file = nothing, get_ui_name = nothing,
            update = function()
                if Native.Client.PlatformID == 1 then
                    Native.Client.PlatformID = 0
                    game.Instance:RestartGame("Boot")
                    say("outlived " .. tostring(game.isDestroy))
                end
            end,
            message = function(_, state) say("message " .. state) end,
            on_pause = function(paused) say("paused " .. tostring(paused)) end,
            ondestroy = function() say("ondestroy"); assert(Native.Client.IsGM == 0, "clumsy") end,
        })
        """;

    public BootSequenceTests() =>
        Content.AddScript("main", Main.Replace("VERSION", "v1")).AddConfigText("normal/Motto", "go");

    /// <summary>
    /// Keeps only the lines with the script's marker and drops what the logger puts before it, so
    /// the tests can compare plain text.
    /// </summary>
    private IEnumerable<string> Said =>
        Lines.Select(line => line.Text.Split("script: ")).Where(parts => parts.Length > 1).Select(parts => parts[1]);

    private static string LaunchText => SceneObject.Find("Text")!.GetComponent<Label>()!.Text;

    [Fact]
    public void BootsRelaysNoticesAndTearsDownOnce()
    {
        Boot();
        Assert.Equal("""{"area":"6","status":2,"version":"1.0.0"}""", Client.AppCfg);
        Assert.Equal("""{"version":"1"}""", Client.AppResVersion);

        var root = GameFramework.Instance!;
        root.Message(MESSAGE_REASON_DEF.LOGIN, "hello", null, 0, false);
        Engine.NotifyPause(true);
        // Teardown runs twice and a notice follows, yet the script hears a single ondestroy and no
        // "paused false".
        root.ToDestroy();
        root.ToDestroy();
        Engine.NotifyPause(false);
        Step();

        Assert.Equal(["v1 go", "message hello", "paused true", "ondestroy"], Said);
        Assert.All<object?>(
            [State, GameModuleCtrl.LuaManager, GameFramework.Instance, SceneObject.Find("CameraRig")], Assert.Null);
    }

    [Fact]
    public void TheLaunchScreenGetsItsEffectAndTheUiCameraJoinsTheMainOne()
    {
        Boot();
        var uiCamera = Spawn(Ui.UiTest.UiRoot).GetComponentInChildren<Camera>();

        Assert.NotNull(SceneObject.Find("Bar/Effect(Clone)"));
        // Assert.Single also fails if the UI camera has been added to the main camera twice.
        Assert.Same(uiCamera, Assert.Single(Camera.Main!.Overlays));
    }

    [Fact]
    public void AScriptCanRestartFromItsUpdateAgainAndAgain()
    {
        Boot();
        for (var restart = 0; restart < 20; restart++)
        {
            Client.PlatformID = 1;
            Step();
            // The state is gone within the same step, since the restart tears the game down from
            // inside the script's update.
            Assert.Null(State);
            StepUntilInGame();
        }

        // The first boot and 20 restarts run main 21 times, while ondestroy runs once per restart.
        Assert.Equal((21, 20), (Said.Count(text => text == "v1 go"), Said.Count(text => text == "ondestroy")));
        Assert.Equal(20, Said.Count(text => text == "outlived true"));
        // A rig that outlived its restart would show up here as a second root.
        Assert.Single(Scenes.Roots, root => root.Name == "CameraRig");
        Assert.DoesNotContain(Lines, line => line.Severity == Severity.Warning);
    }

    [Fact]
    public void AFailingOnDestroyDoesNotStopTheRestart()
    {
        Boot();
        Client.IsGM = 1;
        GameFramework.Instance!.RestartGame("Boot");
        // The flag can be cleared at once because ondestroy has already run inside RestartGame.
        // Left at 1, it would make a later teardown fail too.
        Client.IsGM = 0;

        Assert.Null(State);
        ExpectError("clumsy");
        StepUntilInGame();
    }

    [Fact]
    public void ARestartCancelsASceneLoadThatIsUnderWay()
    {
        Content.Add("Town.scene", """{ "name": "Town" }""");
        Boot();

        // From the tweens' phase on, the load can only complete after the boot scene has come.
        Tweens.Delay(0, () =>
        {
            ResModule.LoadScene("Town.scene");
            GameFramework.Instance!.RestartGame("Boot");
        });
        Step(5);
        StepUntilInGame();

        // If the cancelled load still completed, it would put Town in place of the boot scene.
        Assert.NotEqual("Town", Scenes.CurrentName);
    }

    [Fact]
    public void MainItselfMayRestartTheGame()
    {
        // IsGM keeps its value across the restart, so the second run of main skips the branch.
        // Without that flag the game would restart without end.
        Content.AddScript("main", """
            if Native.Client.IsGM == 0 then
                Native.Client.IsGM = 1
                Native.Framework.GameFramework.Instance:RestartGame("Boot")
            end
            """);
        Boot();
        // The line is logged once per boot, which makes two.
        Assert.Equal(2, Lines.Count(line => line.Text == "PrepareResState..."));
    }

    [Fact]
    public void AnErrorInMainEndsTheBoot()
    {
        Content.AddScript("main", "error('broken main')");
        StartBoot();
        // A fixed number of frames is stepped because the boot is expected to stall before it
        // reaches the game.
        Step(60);

        Assert.Equal(nameof(LuaBootstrapState), State);
        ExpectError("broken main");
    }

    [Theory]
    [InlineData(true, "The script bundle is damaged")]
    [InlineData(false, "LoadAsset error, key: " + ScriptBundle.Key)]
    public void ABadBundleIsReportedOnTheLaunchScreen(bool exists, string reason)
    {
        Content.Add(ScriptBundle.Key, "not a bundle");
        StartBoot();
        // The packed file's name follows from its bytes, so the same bytes with an empty key lead
        // to the file to delete. This text has to match the content added above: for a different
        // name File.Delete would do nothing, without an error.
        var entry = ManifestEntry.For(new PackageEntry("", [.. "not a bundle"u8]));
        if (!exists)
            File.Delete(Path.Combine(PackedGame.PackageFolder(ContentOptions.Current.GameFolder), entry.File));
        Step(60);

        Assert.Equal(nameof(PrepareResState), State);
        Assert.Contains("scripts are missing or damaged", LaunchText);
        ExpectError("scripts are missing or damaged");
        ExpectError(reason);
    }

    [Theory]
    [InlineData(true, "is damaged")]
    [InlineData(false, "Could not find file")]
    public void UnreadablePublisherKeysAreNamedAndTheVersionAtHandPlaysWithoutUpdates(bool exists, string fault)
    {
        var site = Path.Combine(DataFolder, "site");
        using var server = new LoopbackServer(request => Reply.FromFolder(site, request));
        StartBoot(server.Url);
        // The second version is packed only after StartBoot, so the installed game holds v1 while
        // the site offers v2.
        Content.AddScript("main", Main.Replace("VERSION", "v2")).Pack(site, "2");
        // As with the bundle, the bytes of the public keys give the name of the file to damage or
        // delete.
        var keys = ManifestEntry.For(new PackageEntry("", Encoding.UTF8.GetBytes(TestContent.Signing.PublicKeys)));
        var keysFile = Path.Combine(PackedGame.BuiltInFolder(ContentOptions.Current.GameFolder), keys.File);
        if (exists)
            File.WriteAllText(keysFile, "x");
        else
            File.Delete(keysFile);
        StepUntilInGame();

        const string Sentence = "The keys that this game checks its updates against cannot be read (";
        Assert.StartsWith(Sentence, LaunchText);
        Assert.Contains(fault, LaunchText);
        Assert.EndsWith("): it plays the version that it has, and takes no update.", LaunchText);
        Assert.Single(Lines, line => line.Severity == Severity.Warning && line.Text.StartsWith(Sentence));
        Assert.Equal(["v1 go"], Said);
        // The site does offer a newer version, so an empty list shows that the game did not even
        // ask for it.
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void APatchRunsOnceItIsCompleteAndStillRunsWithTheServerGoneOnceItHasBooted()
    {
        var site = Path.Combine(DataFolder, "site");
        Reply Serve(ServedRequest request) => Reply.FromFolder(site, request);
        // At first the server refuses the .bin files but serves the rest, so the game learns of
        // version 2 and cannot complete it.
        using var server =
            new LoopbackServer(request => request.Path.EndsWith(".bin") ? Reply.NotFound : Serve(request));
        StartBoot(server.Url);
        var main = Main.Replace("VERSION", "v2") + "\nNative.UILaunchLoading.CloseWin()";
        Content.AddScript("main", main).Pack(site, "2");

        StepUntilInGame();
        // The boot still reaches the game here, with v1, although its downloads failed.
        Assert.Equal(4, server.Requests.Count(request => request.Path.EndsWith(".bin")));
        ExpectError("HTTP 404");
        ExpectError("资源热更失败！");

        // From now on the same server also hands out the .bin files, so the next restart can
        // finish the patch.
        server.Answer = Serve;
        Restart();
        server.Dispose();
        // With the server gone, the second "v2 go" can only come from files that the previous boot
        // left on disk.
        Restart();

        Assert.Equal(2, ExpectError("launch:更新资源包版本,错误["));
        Assert.Equal(["v1 go", "v2 go", "v2 go"], Said.Where(text => text.StartsWith('v')));
    }

    private void Restart()
    {
        GameFramework.Instance!.RestartGame("Boot");
        // Without this the next main could get the motto from the cache instead of loading it
        // again from the content then in use.
        ResModule.ClearCacheConfig("normal/Motto");
        StepUntilInGame();
    }
}
