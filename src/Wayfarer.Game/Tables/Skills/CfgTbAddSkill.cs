namespace Wayfarer.Tables;

/// <summary>The skill modifications that heroes wear.</summary>
public sealed class CfgTbAddSkill() : CfgBase<CfgTbAddSkill, CfgTbAddSkillRow>("tb_add_skill");

/// <summary>A set of changes to the numbers of one row of one skill.</summary>
public sealed class CfgTbAddSkillRow : CfgRowBase
{
    public string? name { get; init; }
    public string? text { get; init; }
    public int target_type { get; init; }
    public int target_id { get; init; }
    public int skill_id { get; init; }

    /// <summary>The table that is changed, a <see cref="SkillModifyType"/> value.</summary>
    public int change_type { get; init; }

    public int change_id { get; init; }

    /// <summary>The index of the number that each change applies to.</summary>
    public int[]? change_misc { get; init; }

    /// <summary>For each change, 1 adds a plain value; anything else adds parts per 10000.</summary>
    public int[]? add_type { get; init; }

    public int[]? add_value { get; init; }
    public int zhanli { get; init; }
}
