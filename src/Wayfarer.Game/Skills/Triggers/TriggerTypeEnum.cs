namespace Wayfarer.Skills;

/// <summary>The kinds of trigger, which are also the kinds of event that triggers listen to.</summary>
public enum TriggerTypeEnum
{
    None = 0,
    Cd = 1,
    Effect = 2,
    AtkCount = 3,
    Dodge = 4,
    Critical = 5,
    HitCount = 6,
    IsMainTarget = 7,
    Permanent = 8,
    HpLower = 9,
    DeadFriend = 10,
    SubTrigger_Add = 11,
    HpHigher = 12,
}
