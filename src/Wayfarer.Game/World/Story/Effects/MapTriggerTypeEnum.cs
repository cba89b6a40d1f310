namespace Wayfarer.World;

/// <summary>What a story trigger does when it fires.</summary>
public enum MapTriggerTypeEnum
{
    None = 0,
    LockHp = 1,
    UnLockHp = 2,
    AddTempHero = 3,
    Drama = 4,
    SwitchMap = 5,
    FocusCamera = 6,
    Sequence = 7,
    AddStoryIndex = 8,
    AddTempMonster = 9,
}
