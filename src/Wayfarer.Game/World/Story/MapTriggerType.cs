namespace Wayfarer.World;

/// <summary>What fires a story trigger.</summary>
public enum MapTriggerType
{
    None = 0,
    EnterScene = 1,
    WayPoint = 2,
    GroupDead = 3,
    UseSkill = 4,
}
