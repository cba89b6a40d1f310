namespace Wayfarer.World;

/// <summary>The tiles of one tilemap on which the party heals, strolls and is revived.</summary>
public class SafeZone
{
    /// <summary>Seconds between two heals.</summary>
    public const float heal_time = 0.3f;

    public Tilemap tilemap;
    public int heal;
    public bool overlap;
    public Transform? respawnTrans;

    private static readonly List<Vector2> Nearby = [];

    private readonly Vector2 _cellSize;
    private readonly List<Vector2> _cellcenter;

    public SafeZone(Tilemap tilemap, int heal)
    {
        this.tilemap = tilemap;
        this.heal = heal;
        _cellSize = tilemap.CellSize;
        _cellcenter = [.. tilemap.CellBounds.Cells.Where(tilemap.HasTile).Select(tilemap.CellCenterToWorld)];
        respawnTrans = tilemap.Transform.Find("respawn_point");
    }

    public bool OverLapCheck(Vector2 pos) => tilemap.HasTile(tilemap.WorldToCell(pos));

    public Vector2 GetRandomPos()
    {
        var radius = _cellSize.x * _cellSize.y / _cellSize.Length;
        return _cellcenter[Rng.Range(0, _cellcenter.Count)] + Rng.InUnitDisc() * radius;
    }

    /// <summary>
    /// A random position on open ground of the zone within a distance of a point. A zone's edge may run along a fence,
    /// and a point on it would leave a unit pressed against the fence. Any position of the zone when none is near.
    /// </summary>
    public Vector2 GetRandomPosNear(Vector2 point, float distance)
    {
        var distanceSqr = distance * distance;
        var graph = GridGraph.Current;
        Nearby.Clear();
        foreach (var centre in _cellcenter)
        {
            if ((centre - point).LengthSquared <= distanceSqr && graph?.Nearest(centre) is not { IsWalkable: false })
                Nearby.Add(centre);
        }

        // Within half a cell of its centre, a position stays on its own cell.
        var inside = MathF.Min(_cellSize.x, _cellSize.y) / 2;
        return Nearby.Count == 0 ? GetRandomPos() : Nearby[Rng.Range(0, Nearby.Count)] + Rng.InUnitDisc() * inside;
    }

    /// <summary>Where dead heroes are revived: the zone's "respawn_point", or else one of its tiles.</summary>
    public Vector2 GetRespawnPos() =>
        respawnTrans is null ? _cellcenter[_cellcenter.Count / 2] : (Vector2)respawnTrans.Position;
}
