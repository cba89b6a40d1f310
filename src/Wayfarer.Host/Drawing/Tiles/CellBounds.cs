namespace Wayfarer.Host.Drawing;

/// <summary>A block of cells, from <paramref name="Min"/> up to but not including <paramref name="Max"/>.</summary>
public readonly record struct CellBounds(Vector3Int Min, Vector3Int Max)
{
    public int Width => Max.x - Min.x;

    public int Height => Max.y - Min.y;

    /// <summary>Every cell, with x varying fastest, then y, then z.</summary>
    public IEnumerable<Vector3Int> Cells
    {
        get
        {
            for (var z = Min.z; z < Max.z; z++)
            {
                for (var y = Min.y; y < Max.y; y++)
                {
                    for (var x = Min.x; x < Max.x; x++)
                        yield return new Vector3Int(x, y, z);
                }
            }
        }
    }

    public bool Contains(Vector3Int cell) =>
        cell.x >= Min.x && cell.x < Max.x && cell.y >= Min.y && cell.y < Max.y && cell.z >= Min.z && cell.z < Max.z;
}
