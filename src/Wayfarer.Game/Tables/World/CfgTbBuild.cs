/*
 * Binds "tb_build" to a row that holds the models for both states of a building along with its
 * plain number and list columns.
 */
namespace Wayfarer.Tables;

/// <summary>The buildings.</summary>
public sealed class CfgTbBuild() : CfgBase<CfgTbBuild, CfgTbBuildRow>("tb_build");

/// <summary>A building, before and after it is built.</summary>
public sealed class CfgTbBuildRow : CfgRowBase
{
    public string? name { get; init; }
    public string? game_name { get; init; }
    /// <summary>
    /// Both model columns carry the same asset kind, so either can name any Building asset; icon
    /// has no such mark.
    /// </summary>
    [AssetName(AssetKind.Building)]
    public string? before_model { get; init; }
    [AssetName(AssetKind.Building)]
    public string? model { get; init; }
    public string? icon { get; init; }
    public int is_show { get; init; }
    /// <summary>
    /// Init fixes the list, not its items: writing to an element changes it for every holder of the
    /// row.
    /// </summary>
    public int[]? open_type { get; init; }
    public int[]? open_value { get; init; }
    public int fun_type { get; init; }
    public int misc { get; init; }
    public int use_number { get; init; }
    public int consume_type { get; init; }
    public int[]? consume_msic { get; init; }
    public int[]? consume_value { get; init; }
    public int reward { get; init; }
    public int maintain { get; init; }
    public int resetting { get; init; }
}
