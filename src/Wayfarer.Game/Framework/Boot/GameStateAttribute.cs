namespace Framework;

/// <summary>Marks a state class as one of the game's states.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class GameStateAttribute : AutoRegisterAttribute;
