namespace Wayfarer.Battle;

/// <summary>What the battle scene is doing, which decides how much of it is stepped.</summary>
public enum BattleState
{
    None = 0,
    Init = 1,
    Normal = 2,
    SwitchingMap = 3,
    GroupTeleport = 4,
    Stop = 5,
}
