namespace Wayfarer.World;

/// <summary>Everything that describes one map: its blocks and its map-wide data.</summary>
public class MapObjData : DataAsset
{
    public List<MapBlockObjData> blockDataList = [];
    public MapPrefabData mapPrefabData = null!;

    public void CopyTo(MapObjData other)
    {
        other.blockDataList = blockDataList;
        other.mapPrefabData = mapPrefabData;
    }
}
