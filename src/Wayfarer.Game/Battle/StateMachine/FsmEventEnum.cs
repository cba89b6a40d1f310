/*
 * Supplies the trigger half of an FsmEvent, which transitions compare by value together with its
 * argument.
 */
namespace Wayfarer.Battle;

/// <summary>What can happen to a unit's state machine.</summary>
public enum FsmEventEnum
{
    None = 0,
    StateTime = 1,
    TargetDistanceBigger = 2,
    TargetDistanceLesser = 3,
    /// <summary>
    /// Raised with argument 1 by StateFinished, so a transition keyed with the default 0 ignores
    /// it.
    /// </summary>
    StateRounds = 4,
    HpLower = 5,
    Dead = 6,
    Revive = 7,
    ReviveOver = 8,
    TargetFind = 9,
    HostileReach = 10,
    CollectableReach = 11,
    TargetLost = 12,
    BackOver = 13,
    UnForceIdle = 14,
    ForceIdle = 15,
    FarFromLeader = 16,
    CommandMove = 17,
    Timer = 18,
    EnterSafeZone = 19,
    ExitSafeZone = 20,
    StartInteract = 21,
    EndInteract = 22,
}
