namespace Wayfarer.Battle;

/// <summary>The side that a unit or a resource node is on.</summary>
public enum RumbleCampEnum
{
    None = 0,
    Player = 1,
    Monster = 2,
    Collectable = 3,
    TrainingPlayer = 4,
    EnemyCamp = 5,
}
