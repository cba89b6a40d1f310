namespace Wayfarer.Tables;

/// <summary>The conditions under which skills are ready.</summary>
public sealed class CfgTbSkillTrigger() : CfgBase<CfgTbSkillTrigger, CfgTbSkillTriggerRow>("tb_skill_trigger");

/// <summary>A condition under which a skill is ready.</summary>
public sealed class CfgTbSkillTriggerRow : CfgRowBase
{
    /// <summary>A <see cref="TriggerTypeEnum"/> value.</summary>
    public int trigger_type { get; init; }

    public int params1 { get; init; }
    public int params2 { get; init; }
}
