/*
 * Answers an int event by its type alone: a type that CheckType rejects returns false before
 * OpenIf runs, and para is ignored.
 */
namespace Wayfarer.Skills;

/// <summary>Opens when the unit dodges.</summary>
public sealed class SkillTrigger_Dodge(CfgTbSkillTriggerRow config, RumbleSkill owner) : SkillTrigger(config, owner)
{
    public override bool UpdateTrigger(TriggerTypeEnum type, int para) => CheckType(type) && OpenIf(true);
}
