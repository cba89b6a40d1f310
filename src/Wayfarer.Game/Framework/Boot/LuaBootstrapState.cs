using System.Collections;

namespace Framework;

/// <summary>
/// Runs the script "main". If that raises an error, the boot ends here; on a version that has just arrived, the game
/// then starts again without it.
/// </summary>
[GameState]
public sealed class LuaBootstrapState : BaseState
{
    public override void OnStateEnter() => GameFramework.Root.StartRoutine(RunMain(GameStateCtrl.Instance));

    // The controller is taken beforehand: if "main" restarts the game, this boot's is gone and must not be made anew.
    private static IEnumerator RunMain(GameStateCtrl states)
    {
        LoggerHelper.Critical("Bootstrap Lua..."); // levelled and stamped, by design
        LoggerHelper.Critical(">>>>> Load: main ...");
        BootTrial.GuardScripts();
        if (!RunsOnTrial(() => LuaManager.Instance.DoLuaFile("main")))
            yield break;

        if (!LuaManager.Instance.HasTakenEverything && BootTrial.Fail("\"main\" did not hand over all of its tables"))
            yield break;
        BootTrial.MainHasRun();
        states.GotoState(nameof(InGameState));
    }

    /// <returns>False if it raised an error and the version on trial has been set aside for it.</returns>
    private static bool RunsOnTrial(Action run)
    {
        try
        {
            run();
            return true;
        }
        catch (Exception error) when (BootTrial.IsWatching)
        {
            Log.Error(error);
            BootTrial.Fail($"\"main\" raised an error: {error.Message}");
            return false;
        }
    }
}
