using System.Collections;

namespace Framework;

/// <summary>Runs the script "main". If that raises an error, the boot ends here.</summary>
[GameState]
public sealed class LuaBootstrapState : BaseState
{
    public override void OnStateEnter() => GameFramework.Root.StartRoutine(RunMain(GameStateCtrl.Instance));

    // The controller is taken beforehand: if "main" restarts the game, this boot's is gone and must not be made anew.
    private static IEnumerator RunMain(GameStateCtrl states)
    {
        LoggerHelper.Critical("Bootstrap Lua..."); // levelled and stamped, by design
        LoggerHelper.Critical(">>>>> Load: main ...");
        LuaManager.Instance.DoLuaFile("main");
        states.GotoState(nameof(InGameState));
        yield break;
    }
}
