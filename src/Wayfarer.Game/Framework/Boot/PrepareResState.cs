/*
 * Entering the state opens the launch screen and starts the version step. Its callback starts the
 * resource update, which leads on to the config texts and then the Lua bundle, so the order rests
 * on each stage starting the next. Success ends in LuaBootstrapState, while scripts that cannot be
 * loaded end in BootTrial or in a message on the screen. The screen may close meanwhile, so each
 * later use first asks whether it is alive.
 */
using System.Collections;

namespace Framework;

/// <summary>
/// Behind the launch screen, brings the package up to date and loads the texts and the scripts from it.
/// </summary>
[GameState]
public sealed class PrepareResState : BaseState
{
    private const string ScriptsUnavailable = "The game's scripts are missing or damaged. Please reinstall the game.";

    private int _taskCount;
    private UILaunchLoading? uiLaunchLoading;

    public override void OnStateEnter()
    {
        Log.Info("PrepareResState...");
        BootTrial.Begin();
        uiLaunchLoading = UILaunchLoading.OpenWin();
        uiLaunchLoading.Notice = BootTrial.TakeNotice();
        StartVersionStep();
    }

    private void StartVersionStep()
    {
        // Set before the routine starts, so that its callbacks find the count ready. The one
        // successful script load takes it from 1 to 0, and that changes the state.
        _taskCount = 1;
        GameFramework.Root.StartRoutine(GameFramework.Root.InitVersion(OnInitResFinish));
    }

    private void OnInitResFinish()
    {
        if (uiLaunchLoading.IsAlive())
            uiLaunchLoading.LoadEffect();
        if (PackageManager.Current.Default.KeysFault is { } keysFault)
            ReportKeysUnreadable(keysFault);

        // A failed patch goes on too: the last complete version is still there to play.
        var patch = AssetPackageUtil.UpdateRes(LoadLuaByteAsyncAll, LoadLuaByteAsyncAll, ShowDownload);
        GameFramework.Root.StartRoutine(patch);
    }

    private void ShowDownload(int totalCount, int currentCount, long totalBytes, long currentBytes)
    {
        if (uiLaunchLoading.IsAlive())
            uiLaunchLoading.OnLoadResing(totalCount, currentCount, totalBytes, currentBytes);
    }

    private void LoadLuaByteAsyncAll() => GameFramework.Root.StartRoutine(LoadTextsAndScripts());

    private IEnumerator LoadTextsAndScripts()
    {
        // The word filter is set up only after this wait, and only if at least one of its two
        // configs is present.
        yield return ResModule.LoadConfigTexts();
        if (ResModule.HasConfig(WordFilter.kBadWordsConfigPath)
            || ResModule.HasConfig(WordFilter.kCodeRangesConfigPath))
            WordFilter.Instance.Initialize();
        ResModule.LoadLuaByteAsyncAll(TryDoAfterPrepare, onLoadFai: _ => ReportScriptsUnavailable());
    }

    private void TryDoAfterPrepare()
    {
        if (--_taskCount == 0)
            GameStateCtrl.Instance.GotoState(nameof(LuaBootstrapState));
    }

    private void ReportKeysUnreadable(string fault)
    {
        var sentence = $"The keys that this game checks its updates against cannot be read ({fault}): "
            + "it plays the version that it has, and takes no update.";
        Log.Warning(sentence);
        // A notice already taken from BootTrial on entry is kept; the sentence then appears only
        // in the log.
        if (uiLaunchLoading.IsAlive())
            uiLaunchLoading.Notice ??= sentence;
    }

    private void ReportScriptsUnavailable()
    {
        // True means that the version on trial has been set aside, so the reinstall message is not
        // shown. Otherwise the boot stays in this state, since nothing below calls GotoState.
        if (BootTrial.Fail("its script bundle is missing or damaged"))
            return;

        Log.Error($"{ScriptsUnavailable} ({ScriptBundle.Key})");
        if (!uiLaunchLoading.IsAlive())
            return;

        // This halts the screen's own progress, which would write over the message.
        uiLaunchLoading.OnStartLoadRes();
        uiLaunchLoading.ShowProgressText(ScriptsUnavailable);
    }
}
