namespace Wayfarer.Battle;

/// <summary>How much the party does without the player: nothing, walking, or walking and using items.</summary>
public enum AutoState
{
    None = 0,
    HalfAuto = 1,
    FullAuto = 2,
}
