/*
 * Checks how a Tilemap turns world points into cells, keeps a colour per cell and instance, leaves
 * out tiles beyond the view and rejects undefined characters. Most cases read the small Corner map
 * as a template, while the culling test lays out its map in code and counts the quads drawn.
 */
using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Tests.Drawing;

public sealed class TilemapTests : DrawingTest
{
    /// <summary>
    /// The first text row is the upper one: with origin (-2, -1) it fills row 0, so of these four
    /// cells only (-1, 0) is empty.
    /// </summary>
    private const string Corner = """
        { "components": { "Tilemap": {
            "origin": [-2, -1], "cellSize": 2, "rows": ["g.", "gg"], "tiles": { "g": { "color": "#00FF00" } } } } }
        """;

    /// <summary>
    /// Cells come from rounding down, not towards zero: -4.1 / 2 is -2.05 and gives column -3.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, -0.1f, -1, -1, true)]
    [InlineData(-4f, 1.9f, -2, 0, true)]
    [InlineData(-0.1f, 0f, -1, 0, false)]
    [InlineData(-4.1f, 0f, -3, 0, false)]
    public void PointsFallIntoTheCellBelowAndToTheLeft(float x, float y, int column, int row, bool hasTile)
    {
        var map = Spawn(Corner).GetComponent<Tilemap>()!;

        Assert.Equal(new Vector3Int(column, row), map.WorldToCell(new Vector3(x, y, 3)));
        Assert.Equal(hasTile, map.HasTile(new Vector3Int(column, row)));
    }

    [Fact]
    public void ACellTakesAColourOnceUnlockedAndInItsOwnInstanceAlone()
    {
        var template = Assets.Template(Corner);
        var map = template.Instantiate().GetComponent<Tilemap>()!;
        var cell = map.CellBounds.Cells.First();
        // The cell's colour is still locked, so this call changes nothing.
        map.SetColor(cell, Color.Red);
        Assert.Equal(Color.Green, map.GetColor(cell));

        map.SetFlags(cell, TileFlags.None);
        map.SetColor(cell, Color.Red);
        Assert.Equal(Color.Red, map.GetColor(cell));
        Assert.Equal(Color.Green, template.Instantiate().GetComponent<Tilemap>()!.GetColor(cell));
    }

    /// <summary>
    /// A 3-unit sprite reaches one unit further on each side than a 1-unit one, so 6 by 10 quads
    /// become 8 by 12.
    /// </summary>
    [Theory]
    [InlineData(1, 6 * 10)]
    [InlineData(3, 8 * 12)]
    public void OnlyTilesThatReachIntoViewAreDrawn(float spriteSize, int quads)
    {
        new SceneObject("map").AddComponent<Tilemap>().SetLayout(
            new Vector2Int(-50, -50),
            [.. Enumerable.Repeat(new string('g', 100), 100)],
            new() { ["g"] = new Tile { Sprite = Pictures.Square(Color.White, spriteSize) } });

        Assert.Equal(quads, DrawQuads().Length);
    }

    [Fact]
    public void ACharacterWithoutATileIsAFaultOfTheFile() => Assert.Contains(
        "row 2 uses 'x'", Assert.Throws<ContentException>(() => Assets.Template(Corner.Replace("gg", "gx"))).Message);
}
