namespace Wayfarer.Tables;

/// <summary>The named lists of impact ids or kinds.</summary>
public sealed class CfgTbIdCollections() : CfgBase<CfgTbIdCollections, CfgTbIdCollectionsRow>("tb_id_collections");

/// <summary>A named list of impact ids or impact kinds.</summary>
public sealed class CfgTbIdCollectionsRow : CfgRowBase
{
    /// <summary>1 when the list holds impact ids, 2 when it holds impact kinds.</summary>
    public int collection_type { get; init; }

    public int[]? array_id { get; init; }
}
