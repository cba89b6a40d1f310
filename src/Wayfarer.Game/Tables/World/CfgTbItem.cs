/*
 * Binds "tb_item" to the items' row type, whose id, inherited from CfgRowBase, is the key for
 * lookups.
 */
namespace Wayfarer.Tables;

/// <summary>The items.</summary>
public sealed class CfgTbItem() : CfgBase<CfgTbItem, CfgTbItemRow>("tb_item");

/// <summary>An item that drops and costs are made of.</summary>
public sealed class CfgTbItemRow : CfgRowBase
{
    public string? name { get; init; }
    public string? icon { get; init; }
    public int type { get; init; }
    public int sub_type { get; init; }
    public int bag_type { get; init; }
    public string? description { get; init; }
    public string? sketch { get; init; }
    public string? source { get; init; }
    /// <summary>
    /// As a plain int, this reads as 0 both when unset and when set to 0, and a reader cannot tell
    /// the two apart.
    /// </summary>
    public int max_stacking { get; init; }
    public int need_level { get; init; }
    public int item_level { get; init; }
    public int quality { get; init; }
    public int value1 { get; init; }
    public int value2 { get; init; }
    public int value3 { get; init; }
    public int special_tujign { get; init; }
    /// <summary>
    /// The one list among the item's columns; it may be null.
    /// </summary>
    public int[]? item_low_libao { get; init; }
    public string? left_name { get; init; }
}
