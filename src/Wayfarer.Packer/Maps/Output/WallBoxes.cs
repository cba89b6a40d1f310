namespace Wayfarer.Packer.Maps;

/// <summary>Covers wall cells with few rectangles.</summary>
internal static class WallBoxes
{
    /// <summary>Each box starts at the first bare cell, runs right as far as it can, then grows upwards.</summary>
    public static IEnumerable<CellArea> Cover(CellArea area, Func<Vector2Int, bool> isWall)
    {
        var bare = area.Cells.Where(isWall).ToHashSet();
        foreach (var start in area.Cells.Where(bare.Contains))
        {
            var box = new CellArea(start, new Vector2Int(1, 1));
            while (bare.Contains(new Vector2Int(box.Right, box.Bottom)))
                box = box with { Right = box.Right + 1 };
            while ((box with { Bottom = box.Top, Top = box.Top + 1 }).Cells.All(bare.Contains))
                box = box with { Top = box.Top + 1 };
            bare.ExceptWith(box.Cells);
            yield return box;
        }
    }
}
