namespace Wayfarer.Skills;

/// <summary>Opens after the unit has taken a number of hits.</summary>
public sealed class SkillTrigger_HitCount(CfgTbSkillTriggerRow config, RumbleSkill owner)
    : CountingTrigger(config, owner)
{
    public int hitCount => Count;
}
