/*
 * Binds tb_global to its row class and gives the client one way in to it. InUse asks the shared
 * instance for a single fixed row and hands on the result, null included, so a caller must cope
 * with a missing row. TableAudit checks the other rows of the table just as strictly, though InUse
 * never returns them.
 */
namespace Wayfarer.Tables;

/// <summary>The global constants.</summary>
public sealed class CfgTbGlobal() : CfgBase<CfgTbGlobal, CfgTbGlobalRow>("tb_global")
{
    /// <summary>
    /// An id, not a place in the list: changing it makes InUse look for another row.
    /// </summary>
    private const int RowInUse = 1;

    /// <summary>The one row that the client reads.</summary>
    internal static CfgTbGlobalRow? InUse => instance.GetRowData(RowInUse);
}

/// <summary>The game's global constants.</summary>
public sealed class CfgTbGlobalRow : CfgRowBase
{
    public string? name { get; init; }
    /// <summary>
    /// Each item must be a text: { "1", "2" } passes the audit, while { 1, 2 } gives two faults, at
    /// value[1] and value[2].
    /// </summary>
    public string[]? value { get; init; }
    public int pickup_box { get; init; }
    public int boss_box_time { get; init; }
    public int[]? hero_point { get; init; }
    /// <summary>
    /// The audit checks the items of this list and of hero_point one by one and does not compare
    /// the two lengths.
    /// </summary>
    public int[]? hero_point_weight { get; init; }
    public int[]? recruit_consume { get; init; }
    public int[]? recruit_refresh_consume { get; init; }
    public int first_hero { get; init; }
    public int first_team_number { get; init; }
    public int[]? color_ch_normal_hit { get; init; }
    public int[]? color_hero_hit { get; init; }
    public int[]? color_ch_crit_hit { get; init; }
    public int[]? color_hero_crit_hit { get; init; }
    public int[]? color_res_color { get; init; }
    public int[]? color_heal { get; init; }
    public int[]? color_pick { get; init; }
    public int[]? color_ch_hit_flesh { get; init; }
    public int[]? color_res_hit_flesh { get; init; }
    public int[]? color_ch_miss_hit { get; init; }
    public int time_hit_flesh { get; init; }
    public int refresh_time { get; init; }
    public int rex_initial_limit { get; init; }
    public int fight_auto { get; init; }
    public int gold_item { get; init; }
    public int reborn_number { get; init; }
    public int reborn_price { get; init; }
    public int daoju_bag_max { get; init; }
    public int equip_bag_max { get; init; }
    public int baowu_bag_max { get; init; }
    public int baoshi_count { get; init; }
    /// <summary>
    /// One text rather than a list, so a bare number such as 5 is reported, and ids inside the text
    /// are not looked up.
    /// </summary>
    public string? create_player_item_id { get; init; }
    public string? create_player_item_count { get; init; }
    public int player_name_item { get; init; }
    public int exp_yazhi_level { get; init; }
    public int pvp_damage_percent { get; init; }
    public int pvp_healrate_yazhi { get; init; }
    public int box_distance { get; init; }
    public int box_tishi_distance { get; init; }
    public int normal_hit { get; init; }
    public int by_normal_hit { get; init; }
    public int cri_hit { get; init; }
    public int by_cri_hit { get; init; }
    public int[]? color_vampirism { get; init; }
    public int vampirism_ziti { get; init; }
    public int treat_ziti { get; init; }
}
