namespace Wayfarer.World;

/// <summary>The root template, respawn points and path graph of a map.</summary>
[Stored]
public class MapPrefabData : DataAsset
{
    public SceneObject prefab = null!;
    public List<Vector2> respawnPointLocal = [];
    public Blob? pathfindingAsset;

    public void CopyTo(MapPrefabData other)
    {
        other.prefab = prefab;
        other.respawnPointLocal = respawnPointLocal;
        other.pathfindingAsset = pathfindingAsset;
    }
}
