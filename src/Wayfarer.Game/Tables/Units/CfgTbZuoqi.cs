/*
 * Binds "tb_zuoqi" to a row built straight on CfgRowBase, so a mount has none of the columns that
 * heroes and monsters take from CfgUnitRow.
 */
namespace Wayfarer.Tables;

/// <summary>The mounts.</summary>
public sealed class CfgTbZuoqi() : CfgBase<CfgTbZuoqi, CfgTbZuoqiRow>("tb_zuoqi");

/// <summary>A mount, which fights beside the heroes.</summary>
public sealed class CfgTbZuoqiRow : CfgRowBase
{
    public string? name { get; init; }
    /// <summary>
    /// Marked as a Mount asset, where the model of a hero or monster is marked as a Character.
    /// </summary>
    [AssetName(AssetKind.Mount)]
    public string? model { get; init; }
    public int zuoqi_level_id { get; init; }
    public int order { get; init; }
    public int level_max { get; init; }
    /// <summary>
    /// This and departure_range repeat names from CfgUnitRow but are declared afresh, so code that
    /// takes a CfgUnitRow cannot read them from a mount.
    /// </summary>
    public int warn_range { get; init; }
    public int departure_range { get; init; }
    /// <summary>
    /// A single spell id, unlike the spell columns of CfgUnitRow, which are lists.
    /// </summary>
    [RefersTo("tb_spell")]
    public int skill_id { get; init; }
    /// <summary>
    /// Unlike skill_id, the active and passive skill lists carry no RefersTo mark, so nothing on
    /// them names the table that their ids belong to.
    /// </summary>
    public int[]? active_skill_id { get; init; }
    public int[]? active_skill_rate { get; init; }
    public int active_skill_number { get; init; }
    public int[]? passive_skill_id { get; init; }
    public int[]? passive_skill_rate { get; init; }
    public int passive_skill_number { get; init; }
    public int[]? activation_item_id { get; init; }
    public int[]? activation_item_value { get; init; }
    public int wuxing { get; init; }
    public int hp_up { get; init; }
    public int attack_up { get; init; }
    public int zuoqi_hp_up { get; init; }
    public int zuoqi_attack_up { get; init; }
    public int zuoqi_attack_speed { get; init; }
    public int zuoqi_speed { get; init; }
    public int zuoqi_reborn_time { get; init; }
    public int lead_inherit_attack { get; init; }
    public int lead_inherit_hp { get; init; }
    public int lead_inherit_attack_speed { get; init; }
    public int lead_inherit_speed { get; init; }
    public int lead_inherit { get; init; }
    public int need_hero_level { get; init; }
    public int item_id { get; init; }
    public int zuoqi_max { get; init; }
    public int zuoqi_tujian_max { get; init; }
    public int zuoqi_jiaoju { get; init; }
    public int zuoqi_weiyi { get; init; }
    public int is_saima_random { get; init; }
}
