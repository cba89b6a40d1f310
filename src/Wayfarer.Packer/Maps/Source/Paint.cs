namespace Wayfarer.Packer.Maps;

/// <summary>
/// One layer of the ground's picture. Its tiles lie on the corners between cells, so that each sees the four cells
/// around it and can draw the border that runs between them.
/// </summary>
internal abstract record Paint(string Ground, string[] Pictures, string? Color, Vector2 Shift)
{
    public const int AllCorners = 0b1111;

    /// <summary>The picture on the bottom left corner of a cell, or null for none.</summary>
    public abstract string? PictureAt(CellGrid grid, Vector2Int corner, int layer);

    /// <summary>Which cells around a corner have the ground: 1 bottom left, 2 bottom right, 4 and 8 above.</summary>
    protected int GroundAround(CellGrid grid, Vector2Int corner)
    {
        return Bit(-1, -1, 1) | Bit(0, -1, 2) | Bit(-1, 0, 4) | Bit(0, 0, 8);

        int Bit(int x, int y, int bit) => grid[corner + new Vector2Int(x, y)].Grounds.Contains(Ground) ? bit : 0;
    }
}
