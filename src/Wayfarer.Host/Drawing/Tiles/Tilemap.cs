namespace Wayfarer.Host.Drawing;

/// <summary>
/// A flat grid of tiles, written as rows of characters. The layout is fixed; the colour and flags of a cell can be
/// changed, for this instance alone. A tile's sprite stands with its pivot on the middle of the cell.
/// </summary>
public sealed class Tilemap : Renderer
{
    private const string Blanks = " .";

    [Stored] private string[] _rows = [];
    [Stored] private Dictionary<string, Tile> _tiles = [];
    [Stored] private Vector2Int _origin;

    private readonly Dictionary<Vector3Int, (Color Color, TileFlags Flags)> _changedCells = [];
    private Grid? _grid;

    public Vector2 CellSize { get; set; } = Vector2.One;

    /// <summary>Multiplies the colour of every cell.</summary>
    public Color Color { get; set; } = Color.White;

    public CellBounds CellBounds => Cells.Bounds;

    public override Rect LocalRect => Rect.FromCorners(
        CornerOf(CellBounds.Min) - Vector2.One * Cells.Overhang,
        CornerOf(CellBounds.Max) + Vector2.One * Cells.Overhang);

    private Grid Cells => _grid ??= new Grid(this);

    /// <summary>Replaces all tiles.</summary>
    /// <param name="origin">The cell of the first character of the last row.</param>
    /// <param name="rows">From the top down; a space or a dot is an empty cell.</param>
    /// <param name="tiles">The tile that each character stands for.</param>
    public void SetLayout(Vector2Int origin, string[] rows, Dictionary<string, Tile> tiles)
    {
        (_origin, _rows, _tiles) = (origin, rows, tiles);
        _changedCells.Clear();
        _grid = new Grid(this);
    }

    /// <summary>The cell that holds a world point, whatever its depth.</summary>
    public Vector3Int WorldToCell(Vector3 point)
    {
        var local = Transform.InverseTransformPoint(point);
        return new Vector3Int(Maths.FloorToInt(local.x / CellSize.x), Maths.FloorToInt(local.y / CellSize.y));
    }

    /// <summary>The bottom left corner of a cell.</summary>
    public Vector3 CellToWorld(Vector3Int cell) => Transform.TransformPoint(CornerOf(cell));

    public Vector3 CellCenterToWorld(Vector3Int cell) => Transform.TransformPoint(CornerOf(cell) + CellSize / 2);

    public Tile? GetTile(Vector3Int cell) => CellBounds.Contains(cell) ? Cells[cell.x, cell.y] : null;

    public bool HasTile(Vector3Int cell) => GetTile(cell) is not null;

    public Sprite? GetSprite(Vector3Int cell) => GetTile(cell)?.Sprite;

    public Color GetColor(Vector3Int cell) => StateOf(cell).Color;

    public TileFlags GetFlags(Vector3Int cell) => StateOf(cell).Flags;

    /// <summary>Does nothing to an empty cell, or to one whose colour is locked.</summary>
    public void SetColor(Vector3Int cell, Color color)
    {
        if (HasTile(cell) && !GetFlags(cell).HasFlag(TileFlags.LockColor))
            _changedCells[cell] = (color, GetFlags(cell));
    }

    public void SetFlags(Vector3Int cell, TileFlags flags)
    {
        if (HasTile(cell))
            _changedCells[cell] = (GetColor(cell), flags);
    }

    protected override void OnRead()
    {
        base.OnRead();
        _grid = new Grid(this);
    }

    private protected override void Draw(DrawList list)
    {
        var (pose, paint, seen) = (DrawnPose, Paint, CellsInView(list.View));
        for (var y = seen.Max.y - 1; y >= seen.Min.y; y--)
        {
            for (var x = seen.Min.x; x < seen.Max.x; x++)
            {
                if (Cells[x, y] is not { Sprite: { } sprite } tile)
                    continue;
                var cell = new Vector3Int(x, y);
                var color = Color * (_changedCells.TryGetValue(cell, out var changed) ? changed.Color : tile.Color);
                var middle = pose.MapPoint(CornerOf(cell) + CellSize / 2);
                if (color.a > 0)
                    list.Add(sprite, middle, pose.AxisX, pose.AxisY, color, paint);
            }
        }
    }

    private Vector2 CornerOf(Vector3Int cell) => new(cell.x * CellSize.x, cell.y * CellSize.y);

    private (Color Color, TileFlags Flags) StateOf(Vector3Int cell) =>
        _changedCells.TryGetValue(cell, out var changed) ? changed
        : GetTile(cell) is { } tile ? (tile.Color, tile.Flags)
        : (Color.White, TileFlags.None);

    private CellBounds CellsInView(CameraView view)
    {
        var all = CellBounds;
        if (view.WorldRect is not { } world)
            return all;

        var local = Extent.InSpaceOf(Transform, world);
        var (min, max) = (local.Min - Vector2.One * Cells.Overhang, local.Max + Vector2.One * Cells.Overhang);
        return new CellBounds(
            new Vector3Int(
                Math.Max(all.Min.x, Maths.FloorToInt(min.x / CellSize.x)),
                Math.Max(all.Min.y, Maths.FloorToInt(min.y / CellSize.y))),
            new Vector3Int(
                Math.Min(all.Max.x, Maths.CeilToInt(max.x / CellSize.x)),
                Math.Min(all.Max.y, Maths.CeilToInt(max.y / CellSize.y)),
                1));
    }

    /// <summary>The rows with their characters looked up.</summary>
    private sealed class Grid
    {
        private readonly Tile?[,] _tiles;

        public Grid(Tilemap map)
        {
            var (rows, origin) = (map._rows, map._origin);
            var width = rows.Length == 0 ? 0 : rows.Max(row => row.Length);
            Bounds = new CellBounds(new(origin.x, origin.y), new(origin.x + width, origin.y + rows.Length, 1));
            _tiles = new Tile?[width, rows.Length];

            var legend = map._tiles.GetAlternateLookup<ReadOnlySpan<char>>();
            for (var y = 0; y < rows.Length; y++)
            {
                var row = rows[^(y + 1)];
                for (var x = 0; x < row.Length; x++)
                {
                    if (!legend.TryGetValue(row.AsSpan(x, 1), out _tiles[x, y]) && !Blanks.Contains(row[x]))
                        throw new InvalidDataException($"row {rows.Length - y} uses '{row[x]}', which is no tile");
                }
            }

            foreach (var rect in map._tiles.Values.Select(tile => tile?.Sprite?.LocalRect ?? default))
            {
                var reach = Vector2.Max(-rect.Min, rect.Max) - map.CellSize / 2;
                Overhang = Math.Max(Overhang, Math.Max(reach.x, reach.y));
            }
        }

        public CellBounds Bounds { get; }

        /// <summary>How far the largest sprite reaches out of its cell.</summary>
        public float Overhang { get; }

        public Tile? this[int x, int y] => _tiles[x - Bounds.Min.x, y - Bounds.Min.y];
    }
}
