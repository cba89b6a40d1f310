/*
 * Describes tower floors that link to one another through next_id and take their run rules from
 * tb_battle_setting. The inherited boss and monster scales are long, unlike the int columns here.
 */
namespace Wayfarer.Tables;

/// <summary>The tower floors.</summary>
public sealed class CfgTbTower() : CfgBase<CfgTbTower, CfgTbTowerRow>("tb_tower");

/// <summary>A floor of a tower.</summary>
public sealed class CfgTbTowerRow : CfgFloorRow
{
    /// <summary>
    /// The reference is to this same table, so a missing next floor is reported together with the
    /// cached floor that names it.
    /// </summary>
    [RefersTo("tb_tower")]
    public int next_id { get; init; }
    public string? name { get; init; }
    public int tower_type { get; init; }
    public int team_type { get; init; }
    public int floor { get; init; }
    public int[]? mon_origin { get; init; }
    public int[]? mon_replace { get; init; }
    [RefersTo("tb_battle_setting")]
    public int dun_set { get; init; }
    public int[]? reward_item_id { get; init; }
    public int[]? reward_item_count { get; init; }
    public int zhanli_min { get; init; }
    public int zhanli_miaosha { get; init; }
    public int replace_id { get; init; }
    public int map_id { get; init; }
}
