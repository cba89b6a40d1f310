/*
 * Tells whether a line between two points touches any shape in a set. Rebuild measures the joint
 * extent of the shapes, lays out square cells over it and enters each shape in the cells its box
 * covers. Each cell holds the index of its first entry in _entries, and entries chain through Next
 * until End. AnyTouches walks the chains of the cells along the line and stops at the first hit.
 */
namespace Wayfarer.Host.Physics;

/// <summary>
/// Sorts shapes into the squares of a grid, so that a ray meets only those along its way. It is rebuilt as a whole
/// into the same arrays: walls change seldom, rays are cast all the time.
/// </summary>
internal sealed class ShapeGrid
{
    private const float SmallestCell = 2;
    private const int MostCellsAcross = 256;
    private const int End = -1;

    private readonly List<Entry> _entries = [];
    private int[] _firstEntries = [];
    private Box _extent = Box.Empty;
    private float _cellSize;
    private int _columns;
    private int _rows;

    // A unit that cannot see one enemy asks about the next, and mostly the same wall is in the way.
    private Shape? _lastHit;

    public void Rebuild(List<Collider> colliders)
    {
        _entries.Clear();
        // The remembered shape may be missing from the new set, and AnyTouches would still answer
        // from it.
        _lastHit = null;
        _extent = Box.Empty;
        foreach (var collider in colliders)
        {
            foreach (var shape in collider.Shapes)
                _extent = IsFinite(shape.Box) ? _extent.Including(shape.Box) : _extent;
        }

        // The old cells stay as they were here; AnyTouches relies on the empty extent to return
        // before reading them.
        if (_extent == Box.Empty)
            return;
        LayOutCells();
        foreach (var collider in colliders)
        {
            foreach (var shape in collider.Shapes)
                Insert(shape);
        }
    }

    public bool AnyTouches(Vector2 from, Vector2 to)
    {
        var reach = Box.Around(from, to);
        if (!_extent.Touches(reach))
            return false;
        if (_lastHit is not null && Meets(_lastHit, from, to, reach))
            return true;

        var (firstRow, lastRow) = (RowOf(reach.Bottom), RowOf(reach.Top));
        for (var row = firstRow; row <= lastRow; row++)
        {
            var (left, right) = firstRow == lastRow
                ? (ColumnOf(reach.Left), ColumnOf(reach.Right))
                : ColumnsCrossed(from, to, row);
            for (var column = left; column <= right; column++)
            {
                for (var i = _firstEntries[row * _columns + column]; i != End; i = _entries[i].Next)
                {
                    if (!Meets(_entries[i].Shape, from, to, reach))
                        continue;
                    _lastHit = _entries[i].Shape;
                    return true;
                }
            }
        }

        return false;
    }

    private static bool Meets(Shape shape, Vector2 from, Vector2 to, in Box reach) =>
        shape.Box.Touches(reach) && !shape.Box.IsClearOfLine(from, to) && shape.Touches(from, to);

    /// <summary>
    /// An infinite or NaN edge carries through the sum, so one test covers all four.
    /// </summary>
    private static bool IsFinite(in Box box) => float.IsFinite(box.Right - box.Left + box.Top - box.Bottom);

    private void LayOutCells()
    {
        var (width, height) = (_extent.Right - _extent.Left, _extent.Top - _extent.Bottom);
        // An extent of 100 by 40 gets cells of 2, in 51 columns and 21 rows: the extra one takes
        // points on the far edge, where 100 / 2 gives column 50.
        _cellSize = Math.Max(SmallestCell, Math.Max(width, height) / MostCellsAcross);
        (_columns, _rows) = ((int)(width / _cellSize) + 1, (int)(height / _cellSize) + 1);
        if (_firstEntries.Length < _columns * _rows)
            _firstEntries = new int[_columns * _rows];
        Array.Fill(_firstEntries, End, 0, _columns * _rows);
    }

    private void Insert(Shape shape)
    {
        if (!IsFinite(shape.Box))
            return;
        for (var row = RowOf(shape.Box.Bottom); row <= RowOf(shape.Box.Top); row++)
        {
            for (var column = ColumnOf(shape.Box.Left); column <= ColumnOf(shape.Box.Right); column++)
            {
                // The new entry points to the cell's former first one and takes its place, so a
                // chain runs from newest to oldest.
                ref var first = ref _firstEntries[row * _columns + column];
                _entries.Add(new Entry(shape, first));
                first = _entries.Count - 1;
            }
        }
    }

    // For a ray over more than one row: where it enters and leaves this one.
    private (int Left, int Right) ColumnsCrossed(Vector2 from, Vector2 to, int row)
    {
        // The division needs ends at different heights, which different rows ensure. With cells of
        // 2 from 0, a ray from (0, 1) to (8, 5) crosses row 1 between x = 2 and x = 6, so columns
        // 1 to 3.
        var bottom = _extent.Bottom + row * _cellSize;
        var enter = Maths.Lerp(from.x, to.x, (bottom - from.y) / (to.y - from.y));
        var leave = Maths.Lerp(from.x, to.x, (bottom + _cellSize - from.y) / (to.y - from.y));
        return (ColumnOf(Math.Min(enter, leave)), ColumnOf(Math.Max(enter, leave)));
    }

    /// <summary>
    /// Clamping puts points beyond the extent into the border cells, so a ray may start or end
    /// outside.
    /// </summary>
    private int ColumnOf(float x) => Math.Clamp((int)((x - _extent.Left) / _cellSize), 0, _columns - 1);

    private int RowOf(float y) => Math.Clamp((int)((y - _extent.Bottom) / _cellSize), 0, _rows - 1);

    private readonly record struct Entry(Shape Shape, int Next);
}
