namespace Wayfarer.World;

/// <summary>Names a killed monster to the scripts.</summary>
public record struct MapObjGuid
{
    public int monsterId;
    public long guid;

    public MapObjGuid(int cfgId, long guid) => (monsterId, this.guid) = (cfgId, guid);
}
