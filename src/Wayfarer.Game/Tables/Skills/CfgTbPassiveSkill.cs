namespace Wayfarer.Tables;

/// <summary>The skills that fire by themselves.</summary>
public sealed class CfgTbPassiveSkill() : CfgBase<CfgTbPassiveSkill, CfgTbPassiveSkillRow>("tb_passive_skill");

/// <summary>A passive skill: one impact, laid whenever its triggers fire.</summary>
public sealed class CfgTbPassiveSkillRow : CfgRowBase
{
    public int trigger { get; init; }
    public int special_trigger { get; init; }

    /// <summary>The shortest time between two firings, in milliseconds.</summary>
    public int fre_trigger { get; init; }

    public int art_id { get; init; }
    public int skill_time { get; init; }
    public int target { get; init; }

    /// <summary>The impact, a tb_standard_impact id.</summary>
    public int effect_id { get; init; }
}
