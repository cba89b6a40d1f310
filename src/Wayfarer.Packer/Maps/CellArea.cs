namespace Wayfarer.Packer.Maps;

/// <summary>A rectangle of cells. A cell is one world unit wide and is named by its bottom left corner.</summary>
internal readonly record struct CellArea(int Left, int Bottom, int Right, int Top)
{
    public CellArea(Vector2Int min, Vector2Int size) : this(min.x, min.y, min.x + size.x, min.y + size.y)
    {
    }

    public int Width => Right - Left;

    public int Height => Top - Bottom;

    public Vector2Int Min => new(Left, Bottom);

    public Rect Rect => new(Left, Bottom, Width, Height);

    /// <summary>Row by row from the bottom left.</summary>
    public IEnumerable<Vector2Int> Cells
    {
        get
        {
            for (var y = Bottom; y < Top; y++)
            {
                for (var x = Left; x < Right; x++)
                    yield return new Vector2Int(x, y);
            }
        }
    }

    public static Vector2Int CellAt(Vector2 point) => new(Maths.FloorToInt(point.x), Maths.FloorToInt(point.y));

    public static Vector2 CenterOf(Vector2Int cell) => new(cell.x + 0.5f, cell.y + 0.5f);

    public bool Contains(Vector2Int cell) => Rect.Contains(cell);

    public bool Overlaps(CellArea other) => Rect.Overlaps(other.Rect);
}
