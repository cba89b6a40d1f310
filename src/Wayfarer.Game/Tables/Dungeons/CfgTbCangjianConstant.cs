namespace Wayfarer.Tables;

/// <summary>The constants of the Cangjian dungeon.</summary>
public sealed class CfgTbCangjianConstant()
    : CfgBase<CfgTbCangjianConstant, CfgTbCangjianConstantRow>("tb_cangjian_constant");

/// <summary>The constants of the Cangjian dungeon; row 1 is the one in use.</summary>
public sealed class CfgTbCangjianConstantRow : CfgRowBase
{
    public int begin_week { get; init; }
    public string? begin_time { get; init; }
    public int finish_week { get; init; }
    public string? finish_time { get; init; }
    public int rank_floor_min { get; init; }
    public int[]? mon_origin { get; init; }
    [RefersTo("tb_battle_setting")]
    public int dun_set { get; init; }
    public int attr_count { get; init; }
    public int attr_level_max { get; init; }
}
