namespace Wayfarer.Packer.Maps;

/// <summary>Covers a ground, with one picture for each way in which its border can cross a tile.</summary>
internal sealed record Coat(string Ground, string[] Pictures, string? Color, Vector2 Shift)
    : Paint(Ground, Pictures, Color, Shift)
{
    public override string? PictureAt(CellGrid grid, Vector2Int corner, int layer) =>
        GroundAround(grid, corner) is > 0 and var corners ? Pictures[corners - 1] : null;
}
