/*
 * Holds the run settings that other dungeon tables point to through their dun_set columns. A row
 * is fetched from the scripts when GetRowData first asks for its id, then served from the cache.
 */
namespace Wayfarer.Tables;

/// <summary>The rules of dungeon runs.</summary>
public sealed class CfgTbBattleSetting() : CfgBase<CfgTbBattleSetting, CfgTbBattleSettingRow>("tb_battle_setting");

/// <summary>The rules of a dungeon run.</summary>
public sealed class CfgTbBattleSettingRow : CfgRowBase
{
    /// <summary>
    /// A script's row must supply the number columns as whole numbers: 1.5 throws
    /// InvalidDataException instead of becoming 1. In JSON an absent number reads as 0.
    /// </summary>
    public int type { get; init; }
    public int dungeon_type { get; init; }
    public string? name { get; init; }
    public int time { get; init; }
    public int fight_auto { get; init; }
    public int not_cleared { get; init; }
    public int kill_number { get; init; }
    public int kill_reward { get; init; }
    public int kill_reward_value { get; init; }
    /// <summary>
    /// Arrays can be null after a script fill but are empty when JSON lacks them, so readers must
    /// handle both.
    /// </summary>
    public int[]? ressur_type { get; init; }
    public int resurrection { get; init; }
    public int item_limit { get; init; }
    public int[]? item_value { get; init; }
    public int layers { get; init; }
    public int[]? random_layers { get; init; }
    public int[]? random_map { get; init; }
    public int[]? random_weight { get; init; }
    public int[]? regular_layers { get; init; }
    public int[]? regular_map { get; init; }
    public int[]? show_rew_item { get; init; }
    public int pick_up_type { get; init; }
    public int time_increase { get; init; }
    public string? increase_time_title { get; init; }
    public string? increase_time_desc { get; init; }
    public int low_tili_warm { get; init; }
    public int kill_monster_count { get; init; }
    public int kill_boss_count { get; init; }
    public int next_layer { get; init; }
}
