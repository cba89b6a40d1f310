namespace Wayfarer.Packer.Maps;

/// <summary>The cells of a map and the marks among them. Beyond it the outermost cells repeat, as walls.</summary>
internal sealed class CellGrid
{
    /// <summary>The most cells a side: an object's guid has no room for larger coordinates.</summary>
    public const int LongestSide = 1000;

    private readonly CellKind[,] _cells;

    public CellGrid(List<Word> rows, Legend legend, List<ContentFault> faults)
    {
        Area = new CellArea(0, 0, rows.Max(row => row.Text.Length), rows.Count);
        _cells = new CellKind[Area.Width, Area.Height];
        if (Math.Max(Area.Width, Area.Height) > LongestSide)
            faults.Add(rows[0].Place.Fault($"a grid may have at most {LongestSide} cells a side"));

        var usualWidth = rows.CountBy(row => row.Text.Length).MaxBy(width => width.Value).Key;
        foreach (var (index, row) in rows.Index())
        {
            if (row.Text.Length != usualWidth)
                faults.Add(row.Place.Fault($"this row has {row.Text.Length} cells, the others {usualWidth}"));
            ReadRow(row, Area.Height - 1 - index, legend);
        }
    }

    public CellArea Area { get; }

    /// <summary>The cells of each character that is not in the legend, in reading order.</summary>
    public Dictionary<char, List<(Vector2Int Cell, SourcePlace Place)>> Marks { get; } = [];

    public CellKind this[Vector2Int cell] =>
        _cells[Math.Clamp(cell.x, 0, Area.Width - 1), Math.Clamp(cell.y, 0, Area.Height - 1)];

    public bool IsWall(Vector2Int cell) => !Area.Contains(cell) || this[cell].IsWall;

    private void ReadRow(Word row, int y, Legend legend)
    {
        var underMarks = CellKind.Bare;
        for (var x = 0; x < Area.Width; x++)
        {
            _cells[x, y] = underMarks;
            if (x >= row.Text.Length)
                continue;

            if (legend.Cells.TryGetValue(row.Text[x], out var kind))
            {
                _cells[x, y] = kind;
                underMarks = kind.Scenery is null ? kind : kind with { Scenery = null };
            }
            else
            {
                Marks.TryAdd(row.Text[x], []);
                Marks[row.Text[x]].Add((new Vector2Int(x, y), row.Place with { Column = x + 1 }));
            }
        }
    }
}
