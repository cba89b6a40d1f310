using System.Collections;

namespace Framework;

/// <summary>The first game state: it creates the Lua host and initialises the game modules.</summary>
[GameState]
public sealed class LaunchState : BaseState
{
    public override void OnStateEnter()
    {
        var root = GameFramework.Root;
        root.StartPrepareBaseSystem(() => root.StartRoutine(PrepareModules(root)));
    }

    private static IEnumerator PrepareModules(GameFramework root)
    {
        yield return root.PrepareGameSystem();
        GameStateCtrl.Instance.GotoState(nameof(PrepareResState));
    }
}
