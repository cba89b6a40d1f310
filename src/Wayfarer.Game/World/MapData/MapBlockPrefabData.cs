namespace Wayfarer.World;

/// <summary>The geometry and markers of a block. Points are in block space; the box is in map space.</summary>
[Stored]
public class MapBlockPrefabData : DataAsset
{
    public string blockName = "";
    public string prefabPath = "";
    public Vector3 localPos;
    public List<Vector2> wayPoints = [];
    public Bounds aabb;
    public List<Vector2> edges = [];
    public List<Trigger> triggers = [];
    public List<FocusPos> focusPosList = [];

    /// <summary>The id that the scripts are told when the party enters; 0 for a block that is not reported.</summary>
    public int mapBlockId;

    public void CopyTo(MapBlockPrefabData other)
    {
        other.blockName = blockName;
        other.prefabPath = prefabPath;
        other.localPos = localPos;
        other.wayPoints = wayPoints;
        other.aabb = aabb;
        other.edges = edges;
        other.triggers = triggers;
        other.focusPosList = focusPosList;
        other.mapBlockId = mapBlockId;
    }
}
