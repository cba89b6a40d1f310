namespace Wayfarer.World;

/// <summary>One block of a map: the objects it places and its geometry.</summary>
public class MapBlockObjData : MapBlockGroups
{
    public MapBlockPrefabData prefabData = null!;

    public void CopyTo(MapBlockObjData other)
    {
        CopyGroupsTo(other);
        other.prefabData = prefabData;
    }
}
