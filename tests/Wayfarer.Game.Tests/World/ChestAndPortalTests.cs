/*
 * Plays out the life of chests, portals and resource nodes in a running battle: how they appear,
 * leave with their block or map, return, and report to the scripts. Each test lays out a map,
 * starts the battle and then moves the party or switches maps, stepping time so that loads and
 * timers can run. Results are read from the registry, from the objects shown and from the recorded
 * script calls. Table rows and script answers must be in place before StartBattle, unless a test
 * changes them midway on purpose.
 */
using Wayfarer.Battle;
using Wayfarer.Scripting;
using Wayfarer.World;

namespace Wayfarer.Game.Tests.World;

public class ChestAndPortalTests : ObjectTest
{
    private const int WorldPortal = 102;

    // Placed so that its row is loaded, and out of sight.
    private const string UnreachedPortal = "npc 102 at=150,8";

    public ChestAndPortalTests()
    {
        // The boss chest's 2900 is in milliseconds and is cut to 2 whole seconds, which the boss
        // chest test relies on.
        Define("tb_global", "{ id = 1, value = { '1000', '1000' }, box_distance = 100, boss_box_time = 2900 }");
        Define("tb_box", "{ id = 1, model = 'chest' }, { id = 2, model = 'chest' }");
        // Row 102 carries the wolf's id as its value, which ties this portal to the death of that
        // monster.
        Define("tb_npc", $"{{ id = 101, model = 'npc' }}, {{ id = 102, model = 'npc', npc_type = 6, value = {Wolf} }}");
        Answer("get_npc_mark_info", "{ false, { 0, 0 } }");
    }

    private static ChestDropCtrl Spawner => Scene.chestDropCtrl;

    [Fact]
    public void ARandomChestThatWentWithItsMapDoesNotHoldBackTheNext()
    {
        // A slot counts only in a block with tiles in view, which the safe zone provides.
        LayOut("chest 1 at=27,8\nsafe from=20,2 size=1,1");
        StartBattle(1);
        var lost = Only<Chest>();

        SwitchTo(SecondMap);
        Step(2);
        // The switch must clear the object, the spawner's list and the script hook alike; a
        // leftover in any of them could keep the next chest from appearing.
        Assert.Null(lost.chestSimple);
        Assert.Empty(Spawner.chestSimples);
        Assert.Null(CS4Lua.OnRefreshBox);

        SwitchTo(FirstMap);
        Assert.Same(Only<Chest>(), Spawner.chests[ChestDropEnum.Random]);
    }

    [Fact]
    public void ABossChestReplacesOneOfItsRowAndStandsForWholeSeconds()
    {
        StartBattle(1);
        Spawner.DropBossChest(2, At(3));
        Only<Chest>();
        Spawner.DropBossChest(2, At(-3));

        // The time runs from the second drop: the chest still stands at 1.9 s and is gone by 2.2
        // s, well short of 2.9 s.
        StepSeconds(1.9f);
        Assert.Equal(At(-3), Assert.Single(Shown<Chest>()).position);
        StepSeconds(0.3f);
        Assert.Empty(Shown<Chest>());
        Assert.Empty(Spawner.chestSimples);
    }

    [Fact]
    public void TheMarkedMonstersDeathIsReportedOnceEvenInALaterScene()
    {
        LayOut($"{UnreachedPortal}\nmonster {Wolf} at=30,4 at=30,12");
        StartBattle(1);
        EnterScene();
        StepWhileWaiting(() => Units(RumbleCampEnum.Monster).Count == 2);

        // Two wolves die, yet one report is expected, and entering the scene a second time must
        // not have doubled the listener.
        Units(RumbleCampEnum.Monster).ForEach(BattleEvent.OnCharacterDead);

        Assert.Single(Calls("req_npc_mark"));
    }

    [Fact]
    public void PortalsThatAreShownAgainAreFiledOnce()
    {
        LayOut(UnreachedPortal);
        Answer("get_npc_mark_info", "{ true, { 27, 9 } }");
        StartBattle(1);
        Scene.OnSetPortalPosInfo(new MapPosInfo(FirstMap, At(2), isUseBornPos: false));

        Action[] arrivals =
        [
            () => Scene.FastTeleport(Vector2.Zero, FirstMap), () => Scene.FastTeleport(Vector2.Zero, FirstMap),
            () => SwitchTo(FirstMap),
        ];
        // Arriving twice by teleport and once by a map switch, each followed by a trip away and
        // back, gives every path a chance to file a portal again.
        foreach (var arrive in arrivals)
        {
            arrive();
            Visit(FarEnd with { x = 80 });
            Visit(Start);

            var places = Shown<Portal>().Select(portal => portal.position).OrderBy(place => place.x);
            Assert.Equal([new(22, 6), Start, At(2), new(27, 9)], places);
            // Two portals of this row are in view, and the third is the one laid out at 150,8.
            Assert.Equal(2 + 1, Registry.GetAllSimple(MapContentEnum.Npc, WorldPortal).Count);
            Assert.Equal(2, Registry.GetAllSimple(MapContentEnum.Npc, PortalCtrl.portalcfgId).Count);
        }
    }

    [Fact]
    public void ANodeIgnoresABlowThatLandsAfterItHasLeftTheMap()
    {
        LayOut($"resource {Tree} at=29,14");
        StartBattle();
        var node = Only<Collectable>();
        Visit(FarEnd);

        // The node was taken from the map by the visit to the far end, so even a blow worth all
        // its hp must go unreported.
        node.Hit(node.hp);

        Assert.Empty(Calls("on_res_dead"));
    }

    [Fact]
    public void ANodeRegrowsOnlyWhileItsBlockIsShown()
    {
        Define("tb_resource", $"{{ id = {Tree}, model = 'tree', hp = 3, refresh_time = 5000 }}");
        LayOut($"resource {Tree} at=36,14");
        StartBattle(1);
        Only<Collectable>().Hit(3);
        StepSeconds(2);

        Visit(FarEnd);
        StepSeconds(10);
        Visit(Start);
        var node = Only<Collectable>();
        // Of the 5 s needed, only about 3.5 have counted: 2 before leaving, 1 in Visit and 0.5 in
        // Only. Had the 10 s away counted, the node would be back already. The next 2 s bring it
        // to 5.5.
        Assert.False(node.canBeTargeted);
        StepSeconds(2);

        Assert.Equal((true, 3), (node.canBeTargeted, node.hp));
        Assert.Single(Calls("on_res_dead"));
    }

    [Fact]
    public void TheTownPortalLeadsHomeAndClosesOnTheWayBack()
    {
        Answer("OnTeleportBefore", "true");
        StartBattle(1);
        Visit(FarEnd);
        Scene.portalCtrl.CreatePortal();

        foreach (var exit in new[] { Start, FarEnd })
        {
            Only<Portal>().OnInteracted();
            StepSeconds(8);
            AssertNear(exit, Leader.position, within: 0.5f);
        }

        // The flag is true for the trip home and false for the return, after which both ends are
        // unregistered.
        Assert.Equal([[true], [false]], Calls("OnTeleportFinish"));
        Assert.Empty(Registry.GetAllSimple(MapContentEnum.Npc, PortalCtrl.portalcfgId));
    }

    [Fact]
    public void APairOpenedOnTheWayBackHasTwoEndsAndKeepsThem()
    {
        StartBattle(1);
        var portals = Scene.portalCtrl;
        portals.CreatePortal(FirstMap, FirstMap, At(3));
        StepSeconds(1);

        portals.PortalTeleport(portals.basePortal!, isCheck: false);
        // The new pair is opened while the teleport through the old one is still under way, so
        // closing the old pair on arrival must not take the new one with it.
        portals.CreatePortal(FirstMap, FirstMap, At(-3));
        StepSeconds(8);

        Assert.Equal([At(-3), Start], Shown<Portal>().Select(portal => portal.position).OrderBy(place => place.x));
    }
}
