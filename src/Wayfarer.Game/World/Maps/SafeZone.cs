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

    /// <summary>Where dead heroes are revived: the zone's "respawn_point", or else one of its tiles.</summary>
    public Vector2 GetRespawnPos() =>
        respawnTrans is null ? _cellcenter[_cellcenter.Count / 2] : (Vector2)respawnTrans.Position;
}
