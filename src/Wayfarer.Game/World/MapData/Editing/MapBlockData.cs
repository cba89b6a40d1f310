/*
 * Joins the object groups inherited from MapBlockGroups with a block's geometry, so that CopyTo
 * can hand both to another record in one call.
 */
namespace Wayfarer.World;

/// <summary>A block's groups and geometry in one record, as the editing tools keep it.</summary>
public class MapBlockData : MapBlockGroups
{
    public string blockName = "";
    public string prefabPath = "";
    public Vector3 localPos;
    public List<Vector2> wayPoints = [];
    public Bounds aabb;
    public List<Vector2> edges = [];
    public List<Trigger> triggers = [];
    public List<FocusPos> focusPosList = [];
    public int mapBlockId;

    public void CopyTo(MapBlockData other)
    {
        // The copy is shallow: both records then share the same groups and lists, so an edge added
        // through one appears in the other.
        CopyGroupsTo(other);
        (other.blockName, other.prefabPath, other.mapBlockId) = (blockName, prefabPath, mapBlockId);
        (other.localPos, other.aabb, other.edges) = (localPos, aabb, edges);
        (other.wayPoints, other.triggers, other.focusPosList) = (wayPoints, triggers, focusPosList);
    }
}
