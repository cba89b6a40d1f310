namespace Wayfarer.World;

/// <summary>A whole map in one record, as the editing tools keep it.</summary>
public class MapData : DataAsset
{
    public List<Vector2> respawnPointLocal = [];
    public Blob? pathfindingAsset;
    public SceneObject? prefab;
    public List<MapBlockData> blockDataList = [];

    public void CopyTo(MapData other)
    {
        other.respawnPointLocal = respawnPointLocal;
        other.pathfindingAsset = pathfindingAsset;
        other.prefab = prefab;
        other.blockDataList = blockDataList;
    }
}
