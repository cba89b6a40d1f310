namespace Wayfarer.Skills;

/// <summary>Open while the unit has at least a share of its hit points.</summary>
public sealed class SkillTrigger_HpHigher(CfgTbSkillTriggerRow config, RumbleSkill owner)
    : HitPointTrigger(config, owner)
{
    protected override bool Allows(int hitPoints) => hitPoints >= Para1;
}
