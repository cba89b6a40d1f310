/*
 * Describes dungeons that carry no attack or hit point scales of their own, since the row extends
 * CfgRowBase directly and not CfgFloorRow. The run's rules are kept apart in tb_battle_setting and
 * reached through dun_set.
 */
namespace Wayfarer.Tables;

/// <summary>The normal and field dungeons.</summary>
public sealed class CfgTbDungeon() : CfgBase<CfgTbDungeon, CfgTbDungeonRow>("tb_dungeon");

/// <summary>A normal or field dungeon.</summary>
public sealed class CfgTbDungeonRow : CfgRowBase
{
    public string? name { get; init; }
    public string? picture { get; init; }
    public int recommend { get; init; }
    public int[]? show_reward { get; init; }
    public int[]? show_equip { get; init; }
    public int[]? need_item_id { get; init; }
    public int[]? need_item_count { get; init; }
    public int help_pro { get; init; }
    public int[]? help_hero { get; init; }
    public int hero_level { get; init; }
    public int hero_skill { get; init; }
    public int con_dungeon { get; init; }
    /// <summary>
    /// If this holds 7 and the scripts lack setting 7, the failed lookup also logs a warning naming
    /// this row and column, provided the row is already cached.
    /// </summary>
    [RefersTo("tb_battle_setting")]
    public int dun_set { get; init; }
    public int[]? mon_origin { get; init; }
    public int[]? mon_replace { get; init; }
    public int[]? saodang_drop { get; init; }
    public int saodang_zhanli { get; init; }
    public int saodang_resource_percent { get; init; }
    public int[]? pre_replace_id { get; init; }
    public int[]? pre_map_id { get; init; }
    public int behand_replace_id { get; init; }
    public int behand_map_id { get; init; }
}
