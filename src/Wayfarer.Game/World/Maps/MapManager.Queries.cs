namespace Wayfarer.World;

// Questions about the active map. With an empty stack each gives its "nothing" answer.
public partial class MapManager
{
    private const float WayPointReachSqr = 1;

    public Vector2 mainMapRespawnPoint => GetRespawnPoint();

    public Vector2 GetRespawnPoint() => ActiveMap?.respawnPoint ?? Vector2.Zero;

    public Vector2 GetRespawnPos(int index) => ActiveMap?.GetRespawnPos(index) ?? Vector2.Zero;

    public MapBlock? GetBlock(int blockIndex) => ActiveMap?.GetBlock(blockIndex);

    public bool IsBlockShow(int blockIndex) => IsBlockShow(activeIndex, blockIndex);

    public bool IsBlockShow(int mapIndex, int blockIndex) =>
        GetMap(mapIndex)?.IsBlockShow(blockIndex) ?? blockIndex < 0;

    public Vector2 GetCameraFocusPoint(int id)
    {
        if (ActiveMap is not { data: { } data, root: { } root })
            return Vector2.Zero;

        foreach (var block in data.blockDataList)
        {
            foreach (var focus in block.prefabData.focusPosList)
            {
                if (focus.id == id)
                    return (Vector2)(root.Position + block.prefabData.localPos) + focus.pos;
            }
        }

        return Vector2.Zero;
    }

    public Vector2 GetDir2WayPoint(Vector2 start, int wayPointIndex) =>
        WayPoint(wayPointIndex) is { } point ? (point - start).SimpleNormalized() : Vector2.Zero;

    public bool ReachWayPoint(Vector2 pos, int wayPointIndex) =>
        WayPoint(wayPointIndex) is { } point && (point - pos).LengthSquared < WayPointReachSqr;

    public bool IsEndWayPoint(int index) => index + 1 == ActiveMap?.wayPoints.Count;

    /// <summary>Moves a blocked point to a walkable one nearby; true when it was moved.</summary>
    public bool OverlapPoint(Vector2 pos, out Vector2 outPos)
    {
        outPos = pos;
        return ActiveMap is { } map && map.OverlapPoint(pos, out outPos);
    }

    public Vector2 GetNearestWalkablePos(Vector2 pos) => ActiveMap?.GetNearestWalkablePos(pos) ?? pos;

    /// <summary>Finds the safe zone in which a point lies.</summary>
    public bool OverlapCheck(Vector2 worldPos, [NotNullWhen(true)] out SafeZone? safeZone)
    {
        safeZone = null;
        return ActiveMap is { } map && map.OverlapCheck(worldPos, out safeZone);
    }

    /// <summary>True while the fog of that guard is still closed.</summary>
    public bool CheckNpcCanInteraction(int cloundId) => ActiveMap?.CheckNpcCanInteraction(cloundId) ?? false;

    /// <summary>Asks the scripts again which fogs are closed. Only the bottom map has any.</summary>
    public void FreshMapCloud()
    {
        if (activeIndex == 0)
            ActiveMap?.FreshMapCloud();
    }

    public void OnOpenClound(int npcId) => ActiveMap?.mapBlocks.Exists(block => block.OnOpenCloud(npcId));

    public void ShowOrHideTile(MapContentSimple? targetSimple, bool isShow) =>
        ActiveMap?.mapBlocks.Exists(block => block.ShowOrHideTile(targetSimple, isShow));

    /// <summary>Finds the area of a way-point trigger, which exists only while its block is shown.</summary>
    public bool TryGetTriggerCollider(RuntimeTrigger trigger, [NotNullWhen(true)] out Collider? col)
    {
        col = null;
        if (GetBlock(trigger.blockIndex) is { state: MapContentStateEnum.Normal, root: { } view })
        {
            var placed = trigger.trigger;
            col = view.Transform.Find($"Trigger/trigger_{(int)placed.type}_{placed.count}_{placed.cfgId}")
                ?.GetComponent<Collider>();
        }

        return col is not null;
    }

    private Vector2? WayPoint(int index) =>
        ActiveMap is { } map && (uint)index < (uint)map.wayPoints.Count ? map.wayPoints[index] : null;
}
