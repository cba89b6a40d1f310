using Framework;
using Wayfarer.App;
using Wayfarer.App.Scenarios;
using Wayfarer.Battle;
using Wayfarer.Host.Lua;
using Wayfarer.Scripting;

namespace Wayfarer.Bench;

/// <summary>The sample, in the window on a flaky disk, and watched for the moment at which it gets stuck.</summary>
internal sealed class SoakedGame : IDisposable
{
    private const int FramesBetweenLooks = 30;

    /// <summary>
    /// A second of play is drawn once: every screen, map and text still reaches the device, and the hour takes minutes.
    /// </summary>
    private const int FramesPerPicture = 60;

    /// <summary>Long enough for random presses to find the way out of any dialog.</summary>
    private const float SecondsUntilStuck = 120;

    private static readonly TimeSpan LongestFrame = TimeSpan.FromMinutes(1);

    private readonly GameRun _run;
    private readonly FlakyDisk _disk;
    private readonly Findings _findings;
    private readonly Timer _endlessFrame = new(_ => Environment.FailFast($"Frame {Clock.Frame} does not end."));
    private (LuaState State, LuaTable Functions)? _scripts;
    private float _lastFreeTime;

    public SoakedGame(PlayOptions options, FlakyDisk disk, Findings findings)
    {
        (_disk, _findings) = (disk, findings);
        Log.Written += findings.NoteLine;
        _run = new GameRun(options) { FramesPerPicture = FramesPerPicture };
    }

    public bool LosesFiles { get; set; }

    public float SecondsSinceFree => Clock.RealTime - _lastFreeTime;

    /// <summary>The most resident memory seen in play, in bytes, which the window's caches and devices add to.</summary>
    public long MostResidentBytes { get; private set; }

    /// <summary>Null during a boot.</summary>
    public static LuaState? Lua =>
        GameStateCtrl.HasInstance() && GameStateCtrl.Instance.GetCurrentState() is InGameState
            ? LuaManager.Instance.Env
            : null;

    public static bool IsAtTitle => CanPress("Title/Play");

    public bool IsInWorld =>
        Ask("is_running") is true && !BattleSceneManager.Instance.pauseBattle && CanPress("Hud/Menu");

    public void Dispose()
    {
        _endlessFrame.Dispose();
        _run.Dispose();
        Log.Written -= _findings.NoteLine;
    }

    /// <summary>Calls a function of soak.lua. During a boot it does nothing.</summary>
    public object? Ask(string name, params object[] arguments)
    {
        using var function = Scripts()?.Get<LuaFunction>(name);
        object? answer = null;
        Guarded.Run(() => answer = function?.Call(arguments).FirstOrDefault());
        return answer;
    }

    public void Wait(float seconds)
    {
        for (var left = seconds; left > 0; left -= GameRun.SteppedFrameSeconds)
        {
            _run.Step();
            Scripts();
            if (Clock.Frame % FramesBetweenLooks == 0)
                Look();
        }

        if (_run.Engine.HasQuit)
            throw new InvalidOperationException($"The game has quit after {Clock.RealTime:0} s.");
    }

    public void LeaveWorld()
    {
        const float seconds = 3;
        Ask("show_title");
        Wait(seconds);
        if (!IsAtTitle)
            throw new InvalidOperationException($"The game did not get back to its title: {Ask("open_screens")}.");
    }

    public static void Restart()
    {
        if (Lua is not null)
            GameFramework.Instance!.RestartGame("Boot");
    }

    private static bool CanPress(string path) => Sight.Find(path) is { } button && Sight.ObstacleTo(button) is null;

    private LuaTable? Scripts()
    {
        if (Lua is not { } lua)
            return null;
        if (_scripts?.State != lua)
        {
            using var source = new StreamReader(typeof(SoakedGame).Assembly.GetManifestResourceStream("soak.lua")!);
            _scripts = (lua, (LuaTable)lua.DoString(source.ReadToEnd(), "soak")[0]!);
        }

        return _scripts.Value.Functions;
    }

    private void Look()
    {
        _endlessFrame.Change(LongestFrame, Timeout.InfiniteTimeSpan);
        MostResidentBytes = Math.Max(MostResidentBytes, Environment.WorkingSet);
        if (LosesFiles)
            _disk.LoseOtherFiles();
        else
            _disk.Mend();

        if (IsAtTitle || IsInWorld)
        {
            _lastFreeTime = Clock.RealTime;
        }
        else if (SecondsSinceFree > SecondsUntilStuck)
        {
            var battle = BattleSceneManager.Instance;
            _findings.NoteHang(
                $"scene {Scenes.CurrentName}, map {battle?.curMapId}, state {battle?.state}, "
                + $"paused {battle?.pauseBattle}, {battle?.Party.heros.Count} heroes, screens [{Ask("open_screens")}]",
                _lastFreeTime);
            _lastFreeTime = Clock.RealTime;
            Restart();
        }
    }
}
