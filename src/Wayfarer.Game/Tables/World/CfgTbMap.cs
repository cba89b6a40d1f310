/*
 * Binds "tb_map" to the maps' row type, which keeps the map's kind as a plain number to be cast to
 * MapType.
 */
namespace Wayfarer.Tables;

/// <summary>The maps.</summary>
public sealed class CfgTbMap() : CfgBase<CfgTbMap, CfgTbMapRow>("tb_map");

/// <summary>A map.</summary>
public sealed class CfgTbMapRow : CfgRowBase
{
    public string? name { get; init; }

    /// <summary>A <see cref="MapType"/> value.</summary>
    public int type { get; init; }

    public string? map { get; init; }
    public string? sound { get; init; }
    public int module_id { get; init; }
    public int index { get; init; }
    /// <summary>
    /// Only this column is marked with an asset kind; map and sound are plain texts.
    /// </summary>
    [AssetName(AssetKind.MapData)]
    public string? data_path { get; init; }
    public string? name_des { get; init; }
    public int time { get; init; }
    public int team_type { get; init; }
    public int sever_refresh { get; init; }
}
