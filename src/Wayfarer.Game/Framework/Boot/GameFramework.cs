using System.Collections;
using System.Threading.Tasks;

namespace Framework;

/// <summary>The root component of the boot scene: it boots the game, drives its frames, and tears it down.</summary>
[AutoSingleton(false)]
[ScriptCallable]
public class GameFramework : MonoSingleton<GameFramework>
{
    private const string DevelopmentDist = "GAME_DIST_APP_DEV";
    private const string LiveArea = "6";

    /// <summary>Set from a teardown until the next boot initialises its modules.</summary>
    public static bool isDestroy;

    /// <summary>The built-in scene to load once the teardown is over; empty for none.</summary>
    public static string? restartgame_scene = "";

    /// <summary>The period of both fixed-step clocks, in seconds.</summary>
    public static float ExecuteFrameTime = 0.016666668f;

    public string GAME_DIST = DevelopmentDist;
    public ResModule.LuaLoadMode luaLoadMode = ResModule.luaLoadMode;
    public EnumEditorResLoadStatus editorResLoadStatus = EnumEditorResLoadStatus.Local;

    private readonly TickClock _unscaledClock = new(GameModuleCtrl.UnscaledUpdate);
    private readonly TickClock _scaledClock = new(GameModuleCtrl.ScaledUpdate);
    private bool m_isAllSystemPrepared;
    private bool _hasReportedPeriod;

    /// <summary>The instance, for code that cannot run without one.</summary>
    internal static GameFramework Root =>
        Instance ?? throw new InvalidOperationException("The scene has no GameFramework: load the boot scene first.");

    private bool IsLoopOpen => !isDestroy && m_isAllSystemPrepared;

    /// <summary>Called once, as the process starts: the launch screen takes the splash screen's place.</summary>
    [ScriptHidden]
    public static void BeforeSplashScreen() => Task.Run(DeviceSwitches.Current.StopSplashScreen);

    public override void Init()
    {
        DeviceSwitches.Current.MultiTouch = false;
        DeviceSwitches.Current.KeepsScreenAwake = true;
    }

    public override void UnInit() => DestroyEnd();

    /// <summary>The first-frame step, which begins the boot.</summary>
    public virtual void Start()
    {
        DeviceSwitches.Current.RunsInBackground = true;
        var states = GameStateCtrl.Instance;
        GameModuleCtrl.Init();
        states.GotoState(nameof(LaunchState));
    }

    public void StartPrepareBaseSystem(Action? onFinish) => StartRoutine(PrepareBaseSystem(onFinish));

    /// <summary>A routine that initialises the Lua host and the modules, then opens the frame loop.</summary>
    public IEnumerator PrepareGameSystem()
    {
        yield return InitCoreSys();
        m_isAllSystemPrepared = true;
    }

    /// <summary>A routine that sets the version information and launches the package's initialisation.</summary>
    public IEnumerator InitVersion(Action OnInitResFinish)
    {
        Client.AppVersionStatus = AudiType.TypeOnline;
        Client.AppArea = LiveArea;
        Client.AppCfg =
            VersionJson.OfApplication(Client.AppArea, Client.AppVersionStatus, ContentOptions.Current.AppVersion);
        Log.Info("版本信息：" + Client.AppCfg);
        StartRoutine(AssetPackageUtil.InitRes(OnInitResFinish));
        yield return null;
    }

    public void Message(MESSAGE_REASON_DEF reason, string? state, string? sval, int nval, bool bval) =>
        GameModuleCtrl.Message(reason, state, sval, nval, bval);

    /// <summary>Tears the game down and loads a built-in scene, which boots it again.</summary>
    public void RestartGame(string? scene)
    {
        restartgame_scene = scene;
        ToDestroy();
    }

    /// <summary>The teardown. It runs once for each boot, and a failing script cannot stop it.</summary>
    public void ToDestroy()
    {
        if (isDestroy)
            return;

        isDestroy = true;

        // The battle goes first, while the scripts and the camera that it calls are still there.
        Guarded.Run(BattleSceneManager.OnDestroyAll);
        Guarded.Run(GameModuleCtrl.DestroyCoreModule);
        DestroyAllSys();
        ClearDestroy();
        FullCollection.Run();
    }

    /// <summary>The teardown's last part, run as the root itself ends.</summary>
    public void DestroyEnd()
    {
        NetMgr.Existing?.DropScriptCallbacks();
        SDKManager.Existing?.DropScriptCallbacks();
        LuaManager.DestroyInstance();
        LoggerHelper.Release();
        if (string.IsNullOrEmpty(restartgame_scene))
            return;

        BuiltInResources.LoadScene(restartgame_scene);
        restartgame_scene = "";
        FullCollection.Run();
    }

    protected void DestroyAllSys()
    {
        GameModuleCtrl.Release();
        PackageManager.Current.Default.CancelSceneLoads();
        ResModule.Clear();
        GameStateCtrl.DestroyInstance();
        BootObject.DestroyNow();
    }

    protected override void OnStart() => Start();

    protected override void OnFrame()
    {
        if (!IsLoopOpen)
            return;

        BootTrial.Check();
        ReportUnusablePeriod();
        _unscaledClock.Advance(Clock.UnscaledDeltaTime);
        _scaledClock.Advance(Clock.DeltaTime);
        GameModuleCtrl.UpdateFrame(Rate.WholeMilliseconds(Clock.DeltaTime));
    }

    protected override void OnLateFrame()
    {
        if (IsLoopOpen)
            GameModuleCtrl.LateUpdateFrame();
    }

    protected override void OnAppPause(bool paused)
    {
        if (isDestroy)
            return;
        Log.Info("游戏失去聚焦暂停");
        GameModuleCtrl.OnApplicationPause(paused);
    }

    protected override void OnAppFocus(bool focused)
    {
        if (isDestroy)
            return;
        Log.Info("游戏恢复聚焦播放");
        GameModuleCtrl.OnApplicationFocus(focused);
    }

    protected override void OnLowMemory() => BattleEvent.OnMemoryWarn?.Invoke();

    protected override void OnAppQuit()
    {
        // The connection's own notice may come after this one, when the scripts are no longer there to hear of it.
        Guarded.Run(() => NetMgr.Existing?.Disconnect());
        GameModuleCtrl.OnApplicationQuit();
        Log.Info("游戏结束");
        ToDestroy();
    }

    private static IEnumerator PrepareBaseSystem(Action? onFinish)
    {
        Client.GAME_DIST = DevelopmentDist;
        yield return null;
        onFinish?.Invoke();
    }

    private static IEnumerator InitCoreSys()
    {
        isDestroy = false;
        restartgame_scene = "";
        yield return GameModuleCtrl.CoroutineInitModules();
    }

    private void ReportUnusablePeriod()
    {
        if (TickClock.HasUsablePeriod || _hasReportedPeriod)
            return;

        _hasReportedPeriod = true;
        Log.Error($"GameFramework.ExecuteFrameTime is {ExecuteFrameTime}. No ticks run until it is above 0.");
    }
}
