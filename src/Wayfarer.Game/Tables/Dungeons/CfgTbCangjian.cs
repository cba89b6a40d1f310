/*
 * Describes floors whose attack and hit point scales are inherited from CfgFloorRow; in parts per
 * 10000, 12000 means 1.2 times. CfgColumn lists inherited columns first, so those scales are
 * filled before the columns declared here.
 */
namespace Wayfarer.Tables;

/// <summary>The floors of the Cangjian dungeon.</summary>
public sealed class CfgTbCangjian() : CfgBase<CfgTbCangjian, CfgTbCangjianRow>("tb_cangjian");

/// <summary>A floor of the Cangjian dungeon.</summary>
public sealed class CfgTbCangjianRow : CfgFloorRow
{
    public int next_id { get; init; }
    public string? name { get; init; }
    public int floor { get; init; }
    public int[]? mon_replace { get; init; }
    public int[]? reward_item_id { get; init; }
    public int[]? reward_item_count { get; init; }
    public int back_floor { get; init; }
    public int attr_id { get; init; }
    public int zhanli_min { get; init; }
    public int replace_id { get; init; }
    public int map_id { get; init; }
}
