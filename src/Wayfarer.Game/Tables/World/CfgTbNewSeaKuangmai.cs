/*
 * Binds "tb_new_sea_kuangmai" to one row type that serves mines and formation points alike.
 */
namespace Wayfarer.Tables;

/// <summary>The mines.</summary>
public sealed class CfgTbNewSeaKuangmai() : CfgBase<CfgTbNewSeaKuangmai, CfgTbNewSeaKuangmaiRow>("tb_new_sea_kuangmai");

/// <summary>A mine or formation point.</summary>
public sealed class CfgTbNewSeaKuangmaiRow : CfgRowBase
{
    /// <summary>
    /// Has no RefersTo mark, unlike the next column of CfgTbBossAttrRow, so the code here does not
    /// say which table it points into.
    /// </summary>
    public int next_id { get; init; }
    public string? name { get; init; }
    public int fazhen_id { get; init; }
    public int island_id { get; init; }
    public int level { get; init; }
    public int need_bangpai_level { get; init; }
    public int type { get; init; }
    public int player_max { get; init; }
    /// <summary>
    /// The item lists and count lists are separate and may each be null, and nothing in this type
    /// makes their lengths agree.
    /// </summary>
    public int[]? item_id { get; init; }
    public int[]? item_count { get; init; }
    public int[]? lueduo_item_id { get; init; }
    public int[]? lueduo_item_count { get; init; }
    public int chanchu_time { get; init; }
    public int time_max { get; init; }
    [AssetName(AssetKind.Resource)]
    public string? model { get; init; }
}
