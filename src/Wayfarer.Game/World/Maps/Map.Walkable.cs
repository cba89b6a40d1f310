namespace Wayfarer.World;

// Finding ground that a unit can stand on.
public partial class Map
{
    private const int SearchRings = 20;
    private const int StandingTags = (1 << 3) | (1 << 5);

    /// <summary>Moves a blocked point to the first walkable one in rings around it; true when it was moved.</summary>
    public bool OverlapPoint(Vector2 pos, out Vector2 outPos)
    {
        outPos = pos;
        if (GridGraph.Current is not { } graph || graph.Nearest(pos) is not { IsWalkable: false } node)
            return false;

        Log.Info($"pos:{pos};flags:{node.Flags};Walkable{node.IsWalkable};nodeIndex:{node.Index}");
        for (var ring = 1; ring <= SearchRings; ring++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dy = -1; dy <= 1; dy++)
                {
                    var point = new Vector2(pos.x + ring * dx, pos.y + ring * dy);
                    if (graph.Nearest(point) is { IsWalkable: true })
                    {
                        outPos = point;
                        return true;
                    }
                }
            }
        }

        return false;
    }

    public Vector2 GetNearestWalkablePos(Vector2 pos) =>
        GridGraph.Current is { } graph && graph.Nearest(pos) is not null
            ? graph.NearestWalkable(pos, StandingTags)?.Position ?? pos
            : pos;

    /// <summary>There is one path graph at a time, so a map loads its own whenever it is filled or uncovered.</summary>
    internal void LoadPathGraph()
    {
        if (data?.mapPrefabData.pathfindingAsset is { } graph)
            GridGraph.Load(graph.Bytes);
    }
}
