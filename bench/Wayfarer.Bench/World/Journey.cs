/*
 * Builds two generated maps with their inhabitants on the world test fixture and steers a party of
 * four across them frame by frame. The constructor defines tables, pictures and maps first, and
 * then starts the battle that uses them. Walk moves the party between two corners and counts its
 * turns, SwitchMaps alternates walking with a change of map, and TakeCensus quiets the world and
 * counts what is still held. The maps are plain text from Describe, which repeats the same block
 * pattern at any size.
 */
using SysMixGame;
using Wayfarer.Battle;
using Wayfarer.Core;
using Wayfarer.Game.Tests.World;
using Wayfarer.World;

namespace Wayfarer.Bench;

/// <summary>
/// Four heroes who walk the diagonal of a generated map, to and fro, past monsters that give chase. It runs on the
/// tests' fixture, whose disposal fails if an error was logged.
/// </summary>
internal sealed class Journey : WorldTest
{
    private const int BlockSide = 16;
    private const int RecordsPerRow = 10;
    /// <summary>
    /// In map units a second; the hero table takes it times 100, so 6 is written there as 600.
    /// </summary>
    private const int Speed = 6;
    private const int Villager = 1;
    private const int Bite = 1;
    private const int GroundShapes = 15;

    // The party turns this far from the map's edge, where the view is still full.
    private const int Verge = 22;

    /// <summary>
    /// The x and y of the far corner: 42 for 4 blocks (4 * 16 - 22) and 490 for 32. It has to lie
    /// beyond Verge, or there is no diagonal left to walk, so a map needs at least 3 blocks.
    /// </summary>
    private readonly int _farTurn;

    public Journey(int blocks)
    {
        _farTurn = blocks * BlockSide - Verge;
        AddInhabitants();
        AddGroundPictures();
        AddMap(FirstMap, Describe(FirstMap, blocks));
        AddMap(SecondMap, Describe(SecondMap, blocks: 3), "type = 2");
        StartBattle(1, 2, 3, 4);
        Run("recording = false");
        // The camera draws every layer except UI.
        Scene.cameraManager.RealCamera.CullingMask = ~Layers.Mask("UI");
    }

    public static int LiveObjects =>
        Registry.GetCampCount(RumbleCampEnum.Monster)
        + Registry.GetCampTargetList(RumbleCampEnum.Collectable).Count
        + Registry.mapContentFulls[MapContentEnum.Npc][0].Count;

    /// <summary>How often the party has reached a corner.</summary>
    public int Crossings { get; private set; }

    /// <summary>
    /// Takes the map's whole diagonal, so it is more than one leg needs. For 4 blocks that is 64 *
    /// 1.41 / 6, or about 15 s, while the leg from 22 to 42 takes under 5 s.
    /// </summary>
    public static int FramesToCross(int blocks) => (int)(blocks * BlockSide * MathF.Sqrt(2) / Speed / FrameSeconds);

    public void Walk(int frames)
    {
        var lead = Scene.leadPointManager;
        for (var i = 0; i < frames; i++)
        {
            // An even count of crossings heads for the far corner, an odd one back to the near
            // one. The vector is what remains of the way, so a length below 1 counts as arrival;
            // the new corner is aimed at from the next frame on.
            var way = Vector2.One * (Crossings % 2 == 0 ? _farTurn : Verge) - lead.leadPoint;
            if (way.Length < 1)
                Crossings++;
            lead.SetAuto(true);
            lead.SetAutoSpeed(way);
            Step();
        }
    }

    /// <summary>Leaves each map in the middle of a fight.</summary>
    public void SwitchMaps(int times)
    {
        // The constructor turned this off; from here on it stays on, also during a census that
        // follows.
        Run("recording = true");
        for (var i = 0; i < times; i++)
        {
            Walk(frames: 200);
            Scene.leadPointManager.SetAuto(false);
            StepSeconds(2);
            SwitchTo(Scene.curMapId == FirstMap ? SecondMap : FirstMap);
        }
    }

    /// <summary>Counts in peace and with the pools empty, since both vary from one fight to the next.</summary>
    public Dictionary<string, int> TakeCensus()
    {
        // The order matters: fighting stops and settles first, then the wait of twice the release
        // time lets idle pool items expire, and only then does the collection run, with one more
        // step for what it sets off. Counting earlier would include leftovers of the last fight.
        Client.IsGM = Client.IsPeaceModel = 1;
        StepSeconds(2);
        Scene.ForceMonsterIdle();
        StepSeconds(2 * Client.smallItemPoolRealeaseTime);
        Scene.TryDebugGc();
        Step();
        // Ends the peace again, so that a later walk meets fighting monsters as before.
        Client.IsGM = Client.IsPeaceModel = 0;
        Scene.UnForceMonsterIdle();

        return new()
        {
            ["scene objects"] = Scenes.Roots.Sum(root => SizeOf(root.Transform)),
            ["asset references"] = ResModule.GetDicResInfo().Values.Sum(asset => asset.refCount),
            ["subscribers"] = Subscribers.Count,
        };
    }

    /// <summary>
    /// Counts the node itself and everything below it: a leaf gives 1, a root with two leaves 3.
    /// </summary>
    private static int SizeOf(Transform tree) =>
        1 + Enumerable.Range(0, tree.ChildCount).Sum(child => SizeOf(tree.GetChild(child)));

    private static string Describe(int mapId, int blocks)
    {
        var side = blocks * BlockSide;
        // Rows are written from the highest y down, so the last line of the grid is y = 0.
        var rows = Enumerable.Range(0, side).Reverse().Select(y =>
            string.Concat(Enumerable.Range(0, side).Select(x => IsWall(x % BlockSide, y % BlockSide) ? '#' : ',')));
        // A square lattice of records, 100 to a block: 1,600 on 4 x 4 blocks and 102,400 on 32 x
        // 32. Density therefore stays the same whatever the size. The factor 3 shifts the kinds
        // from row to row, so that they do not line up in columns. Invariant formatting keeps the
        // decimal point a point, since a comma separates the coordinates.
        var records =
            from x in Enumerable.Range(0, blocks * RecordsPerRow)
            from y in Enumerable.Range(0, blocks * RecordsPerRow)
            select FormattableString.Invariant($"{KindOf(x + 3 * y)} at={PlaceOf(x)},{PlaceOf(y)}");
        return $"""
            cell , on=grass
            coat grass shape=ground
            map {mapId} block={BlockSide},{BlockSide}
            grid
            {string.Join('\n', rows)}
            end
            respawn at={Verge},{Verge}
            {string.Join('\n', records)}
            """;
    }

    // Two walls in each block, along its edges and clear of the diagonal.
    private static bool IsWall(int x, int y) => (x == 0 && y is >= 5 and <= 10) || (y == 0 && x is >= 5 and <= 10);

    /// <summary>
    /// The first division is between integers and picks the block. Record 23 is in block 2, slot 3:
    /// 32 + 4.5 + 1.75 = 38.25. Slots run from 1.75 to 15.25 within a block, which keeps records
    /// off the walls at 0.
    /// </summary>
    private static float PlaceOf(int record) =>
        record / RecordsPerRow * BlockSide + record % RecordsPerRow * 1.5f + 1.75f;

    /// <summary>
    /// Of ten slots one is a villager, four are wolves (2, 4, 6, 8) and five are trees.
    /// </summary>
    private static string KindOf(int record) => (record % RecordsPerRow) switch
    {
        0 => $"npc {Villager}",
        var slot when slot % 2 == 0 => $"monster {Wolf}",
        _ => $"resource {Tree}",
    };

    private void AddInhabitants()
    {
        // Heroes and wolves share this hp and the same spell; the huge figure lets fights go on
        // without thinning out either side.
        const string hardy = "hp = 1000000000";
        Define("tb_spell", $"{{ id = {Bite}, skill_id = 1 }}");
        Define("tb_active_skill", "{ id = 1, target = 1, attack_range = 120, frame_event = { 10, 1 } }");
        Define("tb_target_type", "{ id = 1, camp = 2, target_type = 1 }");
        Define("tb_frame_event", "{ id = 1, skill_logic = 1, params_misc = { 1, 10000, 1 } }");
        Define("tb_standard_impact", "{ id = 1, impact_type = 1, params_misc = { 10000, 0 } }");
        Define("tb_monster", $"{{ id = {Wolf}, {hardy}, warn_range = 500, spells = {{ {Bite} }} }}");
        Define("tb_npc", $"{{ id = {Villager}, model = 'unit' }}");
        Answer("check_npc_can_show", "true");
        for (var hero = 1; hero <= 4; hero++)
            Define("tb_hero", $"{{ id = {hero}, {hardy}, speed = {Speed * 100}, spells = {{ {Bite} }} }}");
    }

    private void AddGroundPictures()
    {
        var picture = Pictures.Painted(64, 64, (_, _) => Color.White).EncodePng();
        // One encoded picture serves all the keys, ground_1.png to ground_15.png, and each is
        // registered with both Assets and Content.
        foreach (var key in Enumerable.Range(1, GroundShapes).Select(shape => $"ground_{shape}.png"))
        {
            Assets.Add(key, picture);
            Content.Add(key, picture);
        }
    }
}
