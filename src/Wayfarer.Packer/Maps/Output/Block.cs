namespace Wayfarer.Packer.Maps;

/// <summary>A rectangle of the map that streams in and out as one. Those on the edge take in the margin.</summary>
/// <param name="Origin">The origin of its own space.</param>
internal sealed record Block(string MapName, string Name, Vector2Int Origin, CellArea Area)
{
    public string PrefabPath => $"{MapName}/{Name}";

    /// <summary>Row by row from the bottom left.</summary>
    public static List<Block> Cut(string mapName, MapSource map)
    {
        var (whole, size) = (map.Grid.Area, map.BlockSize);
        var slots = new CellArea(0, 0, (whole.Width - 1) / size.x + 1, (whole.Height - 1) / size.y + 1);
        return [.. slots.Cells.Select(BlockAt)];

        Block BlockAt(Vector2Int slot)
        {
            var cells = new CellArea(new Vector2Int(slot.x * size.x, slot.y * size.y), size);
            var withMargin = new CellArea(
                cells.Left > 0 ? cells.Left : -map.Margin,
                cells.Bottom > 0 ? cells.Bottom : -map.Margin,
                cells.Right < whole.Right ? cells.Right : whole.Right + map.Margin,
                cells.Top < whole.Top ? cells.Top : whole.Top + map.Margin);
            return new Block(mapName, $"block_{slot.x}_{slot.y}", cells.Min, withMargin);
        }
    }

    public bool Holds(Vector2 point) => Area.Rect.Contains(point);

    public Vector2 ToLocal(Vector2 point) => point - (Vector2)Origin;
}
