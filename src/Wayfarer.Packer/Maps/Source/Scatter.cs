namespace Wayfarer.Packer.Maps;

/// <summary>Strews small flat pictures over a ground, clear of its border.</summary>
internal sealed record Scatter(string Ground, string[] Pictures, string? Color, float Chance)
    : Paint(Ground, Pictures, Color, Vector2.Zero)
{
    public override string? PictureAt(CellGrid grid, Vector2Int corner, int layer)
    {
        var dice = new CellDice(corner, layer);
        return dice.Fraction() < Chance && GroundAround(grid, corner) == AllCorners ? dice.Pick(Pictures) : null;
    }
}
