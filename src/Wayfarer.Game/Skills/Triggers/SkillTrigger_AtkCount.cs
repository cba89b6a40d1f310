namespace Wayfarer.Skills;

/// <summary>Opens after a number of normal attacks.</summary>
public sealed class SkillTrigger_AtkCount(CfgTbSkillTriggerRow config, RumbleSkill owner)
    : CountingTrigger(config, owner)
{
    public int atkCount => Count;
}
