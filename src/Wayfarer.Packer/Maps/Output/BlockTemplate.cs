/*
 * Builds the tree of nodes that shows one block: colliders, tile maps, scenery and trigger boxes.
 * Build gathers the branches, and each takes what the map has in the block's area, margin
 * included, and moves it into the block's own space. WithWalls covers cells with boxes and
 * WithTiles spells them as rows of letters, for several branches alike. Random looks are seeded
 * from map cells, not from the block.
 */
namespace Wayfarer.Packer.Maps;

/// <summary>Lays out the view of one block, with the names by which the client finds its parts.</summary>
internal sealed class BlockTemplate(MapSource map, Block block)
{
    private const string WallLayer = "Terrain";
    private const char NoTile = '.';
    private const char FirstTile = 'a';

    // Under whatever else is drawn on the ground, such as shadows and skill marks.
    private const string PaintSortingLayer = "Background";
    private const string FogSortingLayer = "Foreground";

    /// <summary>
    /// Paint tiles belong to cell corners, so half a cell back centres each on its corner: the tile
    /// for (3, 2) spans 2.5 to 3.5 across, before the paint's own Shift.
    /// </summary>
    private static readonly Vector2 CornerShift = new(-0.5f, -0.5f);

    public TemplateNode Build() => new(block.Name)
    {
        Children =
        [
            WithWalls(new TemplateNode("Ground"), map.Grid.IsWall),
            .. map.Legend.Paints.Select(PaintLayer).OfType<TemplateNode>(),
            .. SafeZones(),
            new("Scenery") { Children = [.. GrownScenery(), .. Props()] },
            new("Cloud") { Children = [.. Fogs()] },
            new("Trigger") { Children = [.. TriggerAreas()] },
        ],
    };

    private static IEnumerable<Vector2Int> Around(Vector2Int cell) =>
        new CellArea(cell.x - 1, cell.y - 1, cell.x + 2, cell.y + 2).Cells;

    private TemplateNode WithWalls(TemplateNode node, Func<Vector2Int, bool> isWall)
    {
        // Margin cells lie beyond the grid, where the grid's IsWall is true, so the ground of an
        // edge block gets a solid border.
        var boxes = WallBoxes.Cover(block.Area, isWall).Select(box => new Rect(block.ToLocal(box.Min), box.Rect.Size));
        return node.With("CompositeCollider", new { boxes }) with { Layer = WallLayer };
    }

    /// <param name="tileAt">Null for an empty cell.</param>
    private TemplateNode WithTiles(
        TemplateNode node, Func<Vector2Int, Tile?> tileAt, string? sortingLayer = null, int? sortingOrder = null,
        string? color = null)
    {
        var letters = new Dictionary<Tile, char>();
        // ToList must run the query here, because LetterOf fills letters as it goes; left lazy,
        // the count below would still be zero. Cells come bottom row first, so Reverse puts the
        // top row first.
        var rows = block.Area.Cells.Select(cell => LetterOf(tileAt(cell))).Chunk(block.Area.Width)
            .Select(row => new string(row)).Reverse().ToList();
        var tiles = letters.ToDictionary(letter => letter.Value, letter => letter.Key);
        // Zero unless the block has a margin on its left or bottom: with a margin of 2, block_0_0
        // gets (-2, -2).
        var origin = block.Area.Min - block.Origin;
        return letters.Count == 0
            ? node
            : node.With("Tilemap", new { origin, rows, tiles, color, sortingLayer, sortingOrder });

        char LetterOf(Tile? tile)
        {
            if (tile is null)
                return NoTile;
            letters.TryAdd(tile, (char)(FirstTile + letters.Count));
            return letters[tile];
        }
    }

    private TemplateNode? PaintLayer(Paint paint, int layer)
    {
        var painted = WithTiles(
            new TemplateNode(paint.Ground) { Position = CornerShift + paint.Shift },
            corner => paint.PictureAt(map.Grid, corner, layer) is { } picture ? new Tile(picture) : null,
            PaintSortingLayer, layer, paint.Color);
        // Without Components no cell was painted, and the null lets Build drop the layer.
        return painted.Components is null ? null : painted;
    }

    /// <summary>
    /// A zone across several blocks appears in each, with its respawn point even where that lies
    /// outside the block.
    /// </summary>
    private IEnumerable<TemplateNode> SafeZones() =>
        from zone in map.SafeZones
        where zone.Area.Overlaps(block.Area)
        let node = new TemplateNode("SafeZone")
        {
            Layer = zone.IsBase ? "SafeZoneBase" : "SafeZone",
            Children = zone.RespawnPoint is { } point
                ? [new("respawn_point") { Position = block.ToLocal(point) }]
                : null,
        }
        select WithTiles(node, cell => zone.Area.Contains(cell) && !map.Grid.IsWall(cell) ? new Tile(null) : null);

    // A fog bars the way with walls of its own, which go when it is lifted. Only its rim is solid, or the monsters
    // under it would be squeezed out.
    private IEnumerable<TemplateNode> Fogs()
    {
        foreach (var parts in map.Fogs.GroupBy(fog => fog.GuardId))
        {
            if (!parts.Any(part => part.Area.Overlaps(block.Area)))
                continue;

            // IsFog asks all parts of the fog, in whatever block, so no wall rises at a seam
            // between blocks. Of a lone 5 by 5 fog the outer 16 cells are solid and the inner 9
            // open.
            var fog = WithWalls(new TemplateNode("fog"), cell => IsFog(cell) && !Around(cell).All(IsFog));
            yield return new($"layer_{parts.Key}") { Children = [WithTiles(fog, TileAt, FogSortingLayer)] };

            bool IsFog(Vector2Int cell) => parts.Any(part => part.Area.Contains(cell));

            // Where parts overlap the first wins. A part without pictures still gives a Tile, with
            // a null sprite, so its cells count as covered.
            Tile? TileAt(Vector2Int cell) => parts
                .Where(part => part.Area.Contains(cell))
                .Select(part => part.Pictures is null ? null : new CellDice(cell, parts.Key).Pick(part.Pictures))
                .Select(picture => new Tile(picture))
                .FirstOrDefault();
        }
    }

    private IEnumerable<TemplateNode> TriggerAreas() =>
        from trigger in map.Triggers
        where trigger.Size is not null && block.Holds(trigger.Position)
        select new TemplateNode(trigger.AreaName) { Position = block.ToLocal(trigger.Position) }
            .With("BoxCollider", new { size = trigger.Size, isTrigger = true });

    /// <summary>
    /// Sparse scenery keeps cells whose x + y is even, like one colour of a chessboard: (3, 3) but
    /// not (2, 3). Map coordinates carry the pattern across blocks.
    /// </summary>
    private IEnumerable<TemplateNode> GrownScenery() =>
        from cell in block.Area.Cells
        let name = map.Grid[cell].Scenery
        where name is not null
        let scenery = map.Legend.Scenery[name]
        where !scenery.IsSparse || int.IsEvenInteger(cell.x + cell.y)
        select Stand(scenery, CellArea.CenterOf(cell));

    private IEnumerable<TemplateNode> Props() =>
        map.Props.Where(prop => block.Holds(prop.Position)).Select(prop => Stand(prop.Scenery, prop.Position));

    private TemplateNode Stand(Scenery scenery, Vector2 position)
    {
        // All rolls draw on one sequence, so their order matters: x, y, scale, picture. A
        // Variation of 0.4 strays up to 0.4 each way and scales from 0.8 to 1.2.
        var dice = new CellDice(CellArea.CellAt(position), salt: -1);
        var stray = new Vector2(dice.Within(scenery.Variation), dice.Within(scenery.Variation));
        var node = new TemplateNode(scenery.Name)
        {
            Extends = scenery.Template,
            Position = block.ToLocal(position + stray),
            Scale = scenery.Variation == 0 ? null : 1 + dice.Within(scenery.Variation / 2),
        };
        return scenery.Template is null
            ? node.With("SpriteRenderer", new { sprite = dice.Pick(scenery.Pictures) })
            : node;
    }

    private sealed record Tile(string? Sprite);
}
