/*
 * Binds "tb_box" to the chests' row type, leaving the instance and lookups to CfgBase.
 */
namespace Wayfarer.Tables;

/// <summary>The chests.</summary>
public sealed class CfgTbBox() : CfgBase<CfgTbBox, CfgTbBoxRow>("tb_box");

/// <summary>A chest.</summary>
public sealed class CfgTbBoxRow : CfgRowBase
{
    public string? name { get; init; }
    public string? game_name { get; init; }
    [AssetName(AssetKind.Chest)]
    public string? model { get; init; }
    public int box_type { get; init; }
    /// <summary>
    /// The list columns of this row are null when unset, so a reader must allow for that as well as
    /// for an empty list.
    /// </summary>
    public int[]? reward_type { get; init; }
    public int[]? open_level { get; init; }
    public int[]? close_level { get; init; }
    public int[]? type_weight { get; init; }
    public int[]? reward_level { get; init; }
    public int[]? resources_reward { get; init; }
    public int[]? resources_ad { get; init; }
    public int[]? equip_reward { get; init; }
    public int[]? equip_ad { get; init; }
    public int[]? equip_ad_high { get; init; }
    /// <summary>
    /// Separate from the row's own id, which comes from CfgRowBase.
    /// </summary>
    public int box_id { get; init; }
}
