namespace Wayfarer.World;

/// <summary>
/// Which object of which map a record stands for. The fog guard and the guid take no part in equality.
/// </summary>
public struct MapObjId(
    int mapIndex, int blockIndex, int finalIndex, int group, MapContentEnum type, int cfgId, int cfgIdFogNpc, long guid)
    : IEquatable<MapObjId>
{
    /// <summary>The block, entry, group or guid of an object that has none.</summary>
    public const int None = -1;

    public int mapIndex = mapIndex;
    public int blockIndex = blockIndex;

    /// <summary>The index of the entry in its group.</summary>
    public int finalIndex = finalIndex;

    public MapContentEnum type = type;
    public int cfgId = cfgId;
    public int cfgIdFogNpc = cfgIdFogNpc;
    public int group = group;
    public long guid = guid;

    public readonly MapObjGuid MapObjGuid => new(cfgId, guid);

    private readonly (int, int, int, MapContentEnum, int, int) Key =>
        (blockIndex, finalIndex, mapIndex, type, cfgId, group);

    /// <summary>The identity of an object that no block placed.</summary>
    public static MapObjId Unplaced(int mapIndex, MapContentEnum type, int cfgId, long guid = None) =>
        new(mapIndex, None, None, None, type, cfgId, 0, guid);

    public readonly bool Equals(MapObjId other) => Key == other.Key;

    public override readonly bool Equals(object? obj) => obj is MapObjId other && Equals(other);

    public override readonly int GetHashCode() => Key.GetHashCode();

    public static bool operator ==(MapObjId left, MapObjId right) => left.Equals(right);

    public static bool operator !=(MapObjId left, MapObjId right) => !left.Equals(right);
}
