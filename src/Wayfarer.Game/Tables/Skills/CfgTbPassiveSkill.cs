namespace Wayfarer.Tables;

/// <summary>The skills that fire by themselves.</summary>
public sealed class CfgTbPassiveSkill() : CfgBase<CfgTbPassiveSkill, CfgTbPassiveSkillRow>("tb_passive_skill");

/// <summary>A passive skill: one impact, laid whenever its triggers fire.</summary>
public sealed class CfgTbPassiveSkillRow : CfgRowBase
{
    [RefersTo("tb_skill_trigger")]
    public int trigger { get; init; }
    [RefersTo("tb_skill_trigger")]
    public int special_trigger { get; init; }

    /// <summary>The shortest time between two firings, in milliseconds.</summary>
    public int fre_trigger { get; init; }

    [RefersTo("tb_skill_art")]
    public int art_id { get; init; }
    public int skill_time { get; init; }
    [RefersTo("tb_target_type")]
    public int target { get; init; }

    /// <summary>The impact, a tb_standard_impact id.</summary>
    [RefersTo("tb_standard_impact")]
    public int effect_id { get; init; }
}
