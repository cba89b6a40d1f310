namespace Wayfarer.World;

/// <summary>One object that a block can place.</summary>
[Stored]
public struct MapContentData(MapContentEnum type, int cfgId, Vector2 localPos, long guid, int cfgIdFogNpc)
{
    public MapContentEnum type = type;
    public int cfgId = cfgId;
    public Vector2 localPos = localPos;

    /// <summary>The fog guard whose fog covers the object; 0 for none.</summary>
    public int cfgIdFogNpc = cfgIdFogNpc;

    public long guid = guid;

    public readonly Vector2 GetWorldPos(Vector3 blockLocalPos, Transform mapTrans) =>
        mapTrans.TransformPoint(blockLocalPos + (Vector3)localPos);
}
