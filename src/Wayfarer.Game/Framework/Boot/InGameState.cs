namespace Framework;

/// <summary>The last game state. It does nothing: from here on the scripts own the game.</summary>
[GameState]
public sealed class InGameState : BaseState;
