/*
 * Opens on a counted event of its own type, whatever the count, even zero.
 */
namespace Wayfarer.Skills;

/// <summary>Opens on a critical hit.</summary>
public sealed class SkillTrigger_Critical(CfgTbSkillTriggerRow config, RumbleSkill owner) : SkillTrigger(config, owner)
{
    public override bool UpdateTrigger(TriggerTypeEnum type, int para) => CheckType(type) && OpenIf(true);
}
