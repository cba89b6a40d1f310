using System.Text;
using System.Text.Json.Nodes;
using CsCheck;
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Paths;
using Wayfarer.Host.Physics;
using Wayfarer.Packer.Maps;

namespace Wayfarer.Packer.Tests.Maps;

public class MapBakerTests : HostTest
{
    private const string Folder = "Assets/Content/Battle/Prefabs/Map/";

    private const string Meadow = """
        include maps/common.legend
        map 7 block=4,4
        grid
        ......m.
        ..#..g..
        .a.....m
        b...m...
        end
        respawn at=a
        way at=7,3 at=ba   // a route that runs against the order of the blocks
        monster 101 at=m pick=1

        """;

    private readonly MemoryAssets _assets = new();

    public MapBakerTests()
    {
        // Grounds are for painting, so each has a paint, though one that leaves no mark.
        _assets.Add("maps/common.legend", """
            cell . on=grass
            cell # on=grass,rock wall
            scatter grass pictures=speck chance=0
            scatter rock pictures=speck chance=0
            """);
        _assets.Add("speck.png", "");
    }

    [Fact]
    public void WallShapesAndThePathGraphAgreeWithTheGridInEveryBlock() => Gen.Bool.Array[35].Sample(
        walls =>
        {
            walls[0] = false;
            var rows = walls.Chunk(7).Select(row => string.Concat(row.Select(isWall => isWall ? '#' : '.'))).Reverse();
            var grid = string.Join('\n', rows);
            var files = Bake($"cell .\ncell # wall\nmap 1 block=3,2\nrespawn at=0,0\ngrid\n{grid}\nend");
            GridGraph.Load(files[$"{Folder}MapObjDataScript/test/test_Graph.bytes"]);
            var boxes = (
                from block in Blocks(files)
                let layout = block!["prefabData"]!
                let template = Template(files, (string)layout["blockName"]!)
                from box in template.GetComponentsInChildren<CompositeCollider>(true)[0].Boxes
                select new Rect(box.Min + Point(layout["localPos"]), box.Size)).ToList();

            for (var y = -1; y <= 5; y++)
            {
                for (var x = -1; x <= 7; x++)
                {
                    var isInside = x is >= 0 and < 7 && y is >= 0 and < 5;
                    var isWall = !isInside || walls[y * 7 + x];
                    Assert.Equal(isWall ? 1 : 0, boxes.Count(box => box.Contains(new Vector2(x + 0.5f, y + 0.5f))));
                    if (isInside)
                        Assert.Equal(!isWall, GridGraph.Current!.NodeAt(x, y) is { IsWalkable: true, Tag: 3 });
                }
            }
        },
        iter: 30,
        threads: 1);

    [Fact]
    public void EntriesGoToTheirBlockAndGroup()
    {
        var blocks = Blocks(Bake(Meadow + "guard 9 at=g\nfog 9 from=2,0 size=4,1\nchest 3 at=1.25,3\ndistrict 5 at=g"));

        Assert.Equal("[[7,3],[0.5,0.5],[1.5,1.5]]", blocks[0]!["prefabData"]!["wayPoints"]!.ToJsonString());
        Assert.Equal([0, 5], blocks.Select(block => (int)block!["prefabData"]!["mapBlockId"]!));
        Assert.Equal(
            """{"type":"RandomChest","cfgId":3,"localPos":[1.25,3],"cfgIdFogNpc":0,"guid":70012500300}""",
            blocks[0]!["basicGroup"]!["contentList"]![0]!.ToJsonString());

        var monsters = Assert.Single(blocks[1]!["randomGroupList"]!.AsArray())!;
        Assert.Equal((true, 1), ((bool)monsters["random"]!, (int)monsters["needCount"]!));
        Assert.Equal(
            [(new Vector2(2.5f, 3.5f), 0), (new Vector2(3.5f, 1.5f), 0), (new Vector2(0.5f, 0.5f), 9)],
            monsters["contentList"]!.AsArray()
                .Select(entry => (Point(entry!["localPos"]), (int)entry["cfgIdFogNpc"]!)));

        // Both blocks have some of the fog and so list its guard, but only his own places him.
        Assert.All(blocks, block => Assert.Single(block!["cloudNpcGroup"]!["contentList"]!.AsArray()));
        Assert.Equal([0, 1], blocks.Select(block => (int)block!["cloudNpcGroup"]!["needCount"]!));
    }

    [Fact]
    public void ZonesFogAndTriggerAreasStandWhereTheClientLooksForThem()
    {
        var files = Bake(Meadow + """
            guard 9 at=g
            fog 9 from=6,0 size=2,1
            safe from=2,2 size=3,1 base respawn=a
            trigger 12 on=WayPoint at=g size=2,4 count=3
            """);
        var (left, right) = (Template(files, "block_0_0").Instantiate(), Template(files, "block_1_0").Instantiate());
        right.Transform.Position = new Vector2(4, 0);

        var zones = new[] { left, right }
            .Select(view => view.Transform.Find("SafeZone")!.GetComponent<Tilemap>()!).ToList();
        Assert.Equal([new Vector2(3.5f, 2.5f), new Vector2(4.5f, 2.5f)], zones.SelectMany(TileCenters));
        Assert.All(zones, zone => Assert.Equal(Layers.Of("SafeZoneBase"), zone.SceneObject.Layer));
        Assert.All(
            zones, zone => Assert.Equal(new Vector3(1.5f, 1.5f, 0), zone.Transform.Find("respawn_point")!.Position));

        var fog = right.Transform.Find("Cloud/layer_9")!.GetChild(0);
        Assert.Equal([new Vector2(6.5f, 0.5f), new Vector2(7.5f, 0.5f)], TileCenters(fog.GetComponent<Tilemap>()!));
        Assert.True(fog.GetComponent<Collider>()!.Contains(new Vector2(6.5f, 0.5f)));

        var area = right.Transform.Find("Trigger/trigger_2_3_12")!.GetComponent<Collider>()!;
        Assert.True(area.Contains(new Vector2(6.4f, 0.6f)));
        Assert.False(area.Contains(new Vector2(6.6f, 0.6f)));
    }

    [Fact]
    public void OnlyTheRimOfAFogIsSolidEvenWhereItsPartsMeetBetweenBlocks()
    {
        var files = Bake(Meadow + "guard 9 at=g\nfog 9 from=2,0 size=2,3\nfog 9 from=4,0 size=2,3");

        var fog = Template(files, "block_0_0").Instantiate().Transform.Find("Cloud/layer_9/fog")!;
        Assert.True(fog.GetComponent<Collider>()!.Contains(new Vector2(2.5f, 1.5f)));
        Assert.False(fog.GetComponent<Collider>()!.Contains(new Vector2(3.5f, 1.5f)));
    }

    [Fact]
    public void ACoatRoundsALoneCellWithItsFourCornerPictures()
    {
        for (var corners = 1; corners <= 15; corners++)
            _assets.Add($"Art/edge_{corners}.png", "");

        var files = Bake(Meadow + "npc 1 at=g\nart Art\ncoat rock shape=edge");

        var coat = JsonNode.Parse(files[$"{Folder}test/block_0_0.prefab"])!["children"]![1]!;
        var tilemap = coat["components"]!["Tilemap"]!;
        var rows = tilemap["rows"]!.AsArray().Select(row => (string)row!).ToList();
        Assert.Equal(new Vector2(-1.5f, -1.5f), Point(coat["position"]) + Point(tilemap["origin"]));
        Assert.Equal([".....", "...cd", "...ab", ".....", ".....", "....."], rows);
        Assert.Equal(
            ["Art/edge_2.png", "Art/edge_1.png", "Art/edge_8.png", "Art/edge_4.png"],
            "cdab".Select(letter => (string)tilemap["tiles"]![$"{letter}"]!["sprite"]!));
    }

    [Theory]
    [InlineData("monster 101 at=2.5,2.5", 16, "inside a wall")]
    [InlineData("npc 1 at=8,0", 10, "outside the grid")]
    [InlineData("npc 1 at=1,x", 12, "must be a number")]
    [InlineData("npc 1 at=z", 10, "no mark 'z'")]
    [InlineData("npc 1 at=g", 1, "share a guid")]
    [InlineData("npc 1 at=1,1 pik=2", 14, "does not take \"pik=2\"")]
    [InlineData("focus 1 at=m", 12, "a single place")]
    [InlineData("trigger 1 at=g on=WayPoint", 1, "needs size=")]
    [InlineData("fog 4 from=0,0 size=1,1", 5, "no guard 4")]
    [InlineData("cell T scenery=oak", 16, "no scenery \"oak\"")]
    [InlineData("scatter grass pictures=tuft", 24, "\"tuft.png\" does not exist")]
    [InlineData("include maps/common.legend", 9, "already included")]
    [InlineData("  moster 1", 3, "no statement \"moster\"")]
    public void AFaultIsReportedAtItsWord(string line, int column, string problem)
    {
        var fault = Assert.Single(Assert.Throws<ContentException>(() => Bake($"{Meadow}npc 2 at=g\n{line}")).Faults);

        Assert.Equal(("maps/test.map", $"line 13, column {column}"), (fault.File, fault.Place));
        Assert.Contains(problem, fault.Problem);
    }

    [Theory]
    [InlineData("include maps/comon.legend\nmap 7\ngrid\n.a,\nend\nrespawn at=a",
        "line 1, column 9: \"maps/comon.legend\" does not exist")]
    [InlineData("include maps/common.legend\nmap 7\ngrid\n.a.\nrespawn at=a\nmonster 101 at=1,1",
        "line 3, column 1: this grid is never closed: end it with a line \"end\" before the statements")]
    public void AMapCutShortIsOneFaultRatherThanOneForEachCharacterThatItCanNoLongerRead(string map, string fault) =>
        Assert.Equal(
            [$"maps/test.map: {fault}"],
            Assert.Throws<ContentException>(() => Bake(map)).Faults.Select(found => found.ToString()));

    [Fact]
    public void ACellOnAGroundThatNothingPaintsIsRefusedWithTheNearestPaintedOne()
    {
        var error = Assert.Throws<ContentException>(() => Bake(Meadow + "npc 1 at=g\ncell T on=rock,gras"));

        var fault = Assert.Single(error.Faults);
        Assert.Equal(
            "maps/test.map: line 13, column 16: no coat or scatter paints the ground \"gras\"; the nearest is 'grass'",
            fault.ToString());
    }

    [Fact]
    public void TheRowsThatObjectsAndTriggersStandForAreHandedOnWithTheirPlaces()
    {
        List<(string File, string Place, string Table, long Id)> named = [];

        MapBaker.Bake(
            "maps/test.map", Encoding.UTF8.GetBytes(Meadow + "npc 4 at=g\nchest 3 at=1.25,3\ntrigger 500 on=EnterScene at=g"),
            _assets, named);

        Assert.Equal(
            [
                ("maps/test.map", "line 11, column 9", "tb_monster", 101),
                ("maps/test.map", "line 12, column 5", "tb_npc", 4),
                ("maps/test.map", "line 13, column 7", "tb_box", 3),
                ("maps/test.map", "line 14, column 9", "tb_map_trigger", 500),
            ],
            named);
    }

    [Fact]
    public void OneRunReportsEveryFaultInEveryFile()
    {
        _assets.Add("maps/bad.legend", "cell .\r\ncell ..");

        var error = Assert.Throws<ContentException>(() => Bake("include maps/bad.legend\ngrid\n...\n.?.\n....\nend"));

        Assert.Equal(
            [
                "maps/bad.legend: line 2, column 6: \"..\" must be a single character",
                "maps/test.map: line 5, column 1: this row has 4 cells, the others 3",
                "maps/test.map: line 4, column 2: '?' is not in the legend, and nothing is placed at it",
                "maps/test.map: it needs a respawn point",
            ],
            error.Faults.Select(fault => fault.ToString()));
    }

    private static JsonArray Blocks(Dictionary<string, byte[]> files) =>
        JsonNode.Parse(files[$"{Folder}MapObjDataScript/test/test_Data.asset"])!["blockDataList"]!.AsArray();

    private static Vector2 Point(JsonNode? pair) => new((float)pair![0]!, (float)pair[1]!);

    private static IEnumerable<Vector2> TileCenters(Tilemap tilemap) =>
        tilemap.CellBounds.Cells.Where(tilemap.HasTile).Select(cell => (Vector2)tilemap.CellCenterToWorld(cell));

    private SceneObject Template(Dictionary<string, byte[]> files, string block) =>
        _assets.Template(Encoding.UTF8.GetString(files[$"{Folder}test/{block}.prefab"]));

    private Dictionary<string, byte[]> Bake(string text) =>
        MapBaker.Bake("maps/test.map", Encoding.UTF8.GetBytes(text), _assets).ToDictionary();
}
