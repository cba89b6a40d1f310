namespace Wayfarer.Packer.Maps;

/// <summary>What fires a story trigger, by the client's numbers.</summary>
internal enum TriggerCue
{
    EnterScene = 1,
    WayPoint = 2,
    GroupDead = 3,
    UseSkill = 4,
}
