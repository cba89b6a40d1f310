/*
 * Defines the rows of tb_impact_art, which CfgColumn fills by reflection, using the property names
 * as column names; renaming a property therefore changes the column that is read.
 */
namespace Wayfarer.Tables;

/// <summary>The visuals of impacts.</summary>
public sealed class CfgTbImpactArt() : CfgBase<CfgTbImpactArt, CfgTbImpactArtRow>("tb_impact_art");

/// <summary>The start, loop, end and interruption effects of an impact.</summary>
public sealed class CfgTbImpactArtRow : CfgRowBase
{
    /// <summary>
    /// The attribute lets CfgTables.TellWhoNamedAsset point to this row when the effect fails to
    /// load; null or empty text yields no key.
    /// </summary>
    [AssetName(AssetKind.Effect)]
    public string? res_start { get; init; }
    [AssetName(AssetKind.Effect)]
    public string? res_end { get; init; }
    [AssetName(AssetKind.Effect)]
    public string? res_circulate { get; init; }
    [AssetName(AssetKind.Effect)]
    public string? res_interrupt { get; init; }
    public int res_start_time { get; init; }
    public int res_circulate_time { get; init; }
    public int res_end_time { get; init; }
    public int res_interrupt_time { get; init; }
    public int effect_position { get; init; }
    public int effect_point { get; init; }
}
