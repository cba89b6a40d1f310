namespace Wayfarer.Battle;

/// <summary>Names for a few of the events of <see cref="BattleEvent"/>.</summary>
public enum BattleEventEnum
{
    EnterSafeZone = 0,
    ExitSafeZone = 1,
    MapContentInstantiated = 2,
}
