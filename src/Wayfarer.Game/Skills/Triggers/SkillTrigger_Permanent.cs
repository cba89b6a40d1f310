/*
 * Resets by running InitCanTrigger again, and hands OpenIf a plain true whenever OnOtherEvent is
 * called.
 */
namespace Wayfarer.Skills;

/// <summary>Always open.</summary>
public sealed class SkillTrigger_Permanent(CfgTbSkillTriggerRow config, RumbleSkill owner) : SkillTrigger(config, owner)
{
    public override void ResetTrigger() => InitCanTrigger();

    protected override bool OnOtherEvent() => OpenIf(true);
}
