namespace Framework;

/// <summary>Walks the game through its states: launch, prepare resources, bootstrap the scripts, in game.</summary>
public sealed class GameStateCtrl : Singleton<GameStateCtrl>
{
    private StateMachine? gameState = new();

    public string currentStateName => GetCurrentState()?.name ?? "unkown state";

    public override void Init() =>
        gameState?.RegisterStateByAttributes<GameStateAttribute>(typeof(GameStateAttribute).Assembly);

    public override void UnInit()
    {
        gameState?.Clear();
        gameState = null;
    }

    public void GotoState(string? name) => gameState?.ChangeState(name);

    public IState? GetCurrentState() => gameState?.TopState();
}
