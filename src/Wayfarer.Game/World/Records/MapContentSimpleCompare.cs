/*
 * Compares records by id fields instead of by reference; neither record may be null.
 */
namespace Wayfarer.World;

/// <summary>Tells records apart by map, block, row and guid.</summary>
public readonly struct MapContentSimpleCompare : IEqualityComparer<MapContentSimple>
{
    public bool Equals(MapContentSimple? x, MapContentSimple? y) => KeyOf(x!.mapObjId) == KeyOf(y!.mapObjId);

    /// <summary>
    /// The guid is left out, so Equals separates such collisions; map 1, block 2, row 30 gives
    /// 10,020,030.
    /// </summary>
    public int GetHashCode(MapContentSimple obj) =>
        unchecked(obj.mapObjId.mapIndex * 10_000_000 + obj.mapObjId.blockIndex * 10_000 + obj.mapObjId.cfgId);

    private static (int, int, int, long) KeyOf(in MapObjId id) => (id.mapIndex, id.blockIndex, id.cfgId, id.guid);
}
