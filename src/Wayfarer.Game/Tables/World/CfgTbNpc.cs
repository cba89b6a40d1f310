/*
 * Binds "tb_npc" to a row on CfgRowBase, so these characters carry none of the combat columns of
 * CfgUnitRow.
 */
namespace Wayfarer.Tables;

/// <summary>The non-player characters.</summary>
public sealed class CfgTbNpc() : CfgBase<CfgTbNpc, CfgTbNpcRow>("tb_npc");

/// <summary>A non-player character.</summary>
public sealed class CfgTbNpcRow : CfgRowBase
{
    public string? name { get; init; }
    public string? game_name { get; init; }
    [AssetName(AssetKind.Character)]
    public string? model { get; init; }
    /// <summary>
    /// Drawn from the same Character kind as model, and null when the row gives no second model.
    /// </summary>
    [AssetName(AssetKind.Character)]
    public string? used_model { get; init; }
    /// <summary>
    /// A single number here, as is open_value, whereas CfgTbBuildRow has lists under both names;
    /// code for one does not fit the other.
    /// </summary>
    public int open_type { get; init; }
    public int open_value { get; init; }
    public int npc_type { get; init; }
    public int type_msic { get; init; }
    public int[]? consume_msic { get; init; }
    public int[]? consume_value { get; init; }
    public int use_number { get; init; }
    public int sever_record { get; init; }
    public int resetting { get; init; }
    public int appear_contidon { get; init; }
    public int value { get; init; }
    public int tansuo_type { get; init; }
    public int tansuodu_value { get; init; }
    public int is_remove { get; init; }
}
