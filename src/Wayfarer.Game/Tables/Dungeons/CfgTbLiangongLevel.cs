namespace Wayfarer.Tables;

/// <summary>The levels of the training dungeon.</summary>
public sealed class CfgTbLiangongLevel() : CfgBase<CfgTbLiangongLevel, CfgTbLiangongLevelRow>("tb_liangong_level");

/// <summary>A level of the training dungeon, the head of a chain of waves.</summary>
public sealed class CfgTbLiangongLevelRow : CfgRowBase
{
    public int type { get; init; }
    public int level { get; init; }
    [RefersTo("tb_liangong_boshu")]
    public int liangong_id { get; init; }
    public int need_player_level { get; init; }
    public int need_pre_boshu { get; init; }
    public int[]? mon_origin { get; init; }
    [RefersTo("tb_battle_setting")]
    public int dun_set { get; init; }
    public int[]? item_show { get; init; }
    public int[]? item_id { get; init; }
    public int[]? item_count { get; init; }
    public int replace_id { get; init; }
    public int map_id { get; init; }
    public int saodang_exp_percent { get; init; }
    public int saodang_resource_percent { get; init; }
}
