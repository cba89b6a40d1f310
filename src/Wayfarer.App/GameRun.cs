using Framework;
using Orvel.SDK;
using Wayfarer.Core;
using Wayfarer.Host.Desktop;
using Wayfarer.Host.Device;
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Packages;
using Wayfarer.Host.Text;

namespace Wayfarer.App;

/// <summary>The composition root: one engine, given its content, its devices and its boot scene.</summary>
public sealed class GameRun : IDisposable
{
    public const float SteppedFrameSeconds = 1f / 60f;

    /// <summary>A scenario plays minutes in seconds, and drawing every frame would take most of them.</summary>
    public const int ScenarioFramesPerPicture = 12;

    /// <summary>The wall clock of a seeded run, which has to repeat exactly.</summary>
    private static readonly DateTime SeededStart = new(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly ScriptErrorPanel? _errorPanel;

    /// <exception cref="SystemRequirementException">The machine lacks a display, OpenGL or a font.</exception>
    public GameRun(PlayOptions options)
    {
        FramesPerPicture = options is { Scenario: null, Headless: false } ? 1 : ScenarioFramesPerPicture;
        var gameFolder = options.ContentFolder is { } given ? Path.GetFullPath(given) : Packing.PackSampleIfChanged();
        Engine = new Engine(EngineOptionsOf(options));
        try
        {
            Engine.Provide(new ContentOptions { GameFolder = gameFolder, ContentServer = options.ContentServer });
            Phone.Current.Bridge = new DesktopPublisher();

            // Opening the window is mostly waiting, so files are read and types are indexed meanwhile.
            var contentCheck = Task.Run(() => RequireIntact(gameFolder));
            var fontSearch = Task.Run(() => Font.Find(options.Font));
            var typeScan = Task.Run(() =>
            {
                TypeCatalog.Find(nameof(GameFramework));
                LuaCustomExport.Surface.FindNames();
            });
            if (!options.Headless)
            {
                Window = GameWindow.Open("Wayfarer", options.WindowSize,
                    waitsForDisplay: !options.IsAutomated, takesInput: !options.MustRepeat);
                AudioDevice.Open();
            }

            contentCheck.GetAwaiter().GetResult();
            fontSearch.GetAwaiter().GetResult().UseForAllTexts();
            typeScan.Wait();
            _errorPanel = options.ShowsScriptErrors ? new ScriptErrorPanel() : null;
            Boot(options);
        }
        catch
        {
            _errorPanel?.Dispose();
            Engine.Dispose();
            throw;
        }
    }

    public Engine Engine { get; }

    /// <summary>How many frames are stepped for each one that is drawn.</summary>
    public int FramesPerPicture { get; set; }

    /// <summary>Null when headless.</summary>
    public GameWindow? Window { get; }

    /// <summary>True once a boot has reached the state in which the scripts own the game.</summary>
    public bool HasBooted { get; private set; }

    public void Step(float seconds = SteppedFrameSeconds)
    {
        Window?.PumpEvents();
        Stage.DrawsFrames = Clock.Frame % FramesPerPicture == 0;
        Engine.Step(seconds);
        _errorPanel?.Update();
        if (Stage.DrawsFrames)
            Window?.Present();
        HasBooted = HasBooted
            || (GameStateCtrl.HasInstance() && GameStateCtrl.Instance.GetCurrentState() is InGameState);
    }

    public void Dispose()
    {
        _errorPanel?.Dispose();
        Engine.Dispose();
    }

    private static void RequireIntact(string gameFolder)
    {
        if (PackedGame.FindFault(gameFolder) is { } fault)
        {
            throw new UsageException(
                $"The game in {gameFolder} is missing or damaged ({fault.TrimEnd('.')}): delete it and pack it again.");
        }
    }

    private static EngineOptions EngineOptionsOf(PlayOptions options) =>
        new(Path.GetFullPath(options.DataFolder))
        {
            Random = new RandomSource(options.Seed ?? Random.Shared.NextInt64()),
            Time = options.IsAutomated
                ? new SteppedTime(options.MustRepeat ? SeededStart : DateTime.UtcNow)
                : new SystemTime(),
        };

    private static void Boot(PlayOptions options)
    {
        Client.CrashReportAppId = options.CrashReportAppId;
        Client.GameServer = options.GameServer;
        GameFramework.BeforeSplashScreen();
        if (!BuiltInResources.LoadScene("Boot"))
            throw new UsageException("The game has no usable built-in scene \"Boot\": add one and pack it again.");
    }
}
