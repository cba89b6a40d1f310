/*
 * Follows what the world keeps loaded as the camera moves along the strip of blocks, and what
 * becomes of map objects that leave the view. An object out of view goes to a pool, from which the
 * registry serves the next request of the same kind, and is destrroyed if none comes in time. The
 * registry's simple records outlive the models, so spawn points survive while nothing is shown.
 * Tests compare object identity and asset reference counts to tell reuse from a fresh load.
 */
using Wayfarer.Battle;
using Wayfarer.Core;
using Wayfarer.Game.Tests.Battle;
using Wayfarer.Host.Input;
using Wayfarer.Tables;
using Wayfarer.World;

namespace Wayfarer.Game.Tests.World;

public class StreamingTests : WorldTest
{
    private static List<int> ShownBlocks =>
        [.. Enumerable.Range(0, ActiveMap.mapBlocks.Count).Where(ActiveMap.IsBlockShow)];

    [Fact]
    public void BlocksComeAndGoWithTheCameraAndAreKeptForAWhile()
    {
        // Blocks are 16 wide, so x = 72 lies in block 4, which the party reaches by steering right
        // from 24.
        LayOut("district 12 at=72,8");
        StartBattle(1);
        var first = ActiveMap.mapBlocks[0];
        var view = first.root;
        Assert.Equal([0, 1, 2], ShownBlocks);

        Steer(Key.D, 12);
        StepSeconds(1);
        Assert.Equal([3, 4, 5], ShownBlocks);
        Assert.Equal([[12L]], Calls("OnEnterMapBlock"));
        // Block 0 was left first and its view is already destroyed, while block 2 was left last
        // and is still held. The return has to load the one and reuse the other.
        Assert.False(view.IsAlive());

        // A block that comes back in time is not loaded again.
        var (recent, loads) = (ActiveMap.mapBlocks[2].root, new List<int>());
        BattleEvent.OnRestoreMapBlockFinishedDel += block => loads.Add(block.blockIndex);
        Jump(Start);
        StepSeconds(0.5f);
        Assert.Equal([0, 1, 2], ShownBlocks);
        Assert.Same(recent, ActiveMap.mapBlocks[2].root);
        Assert.Contains(0, loads);
        Assert.DoesNotContain(2, loads);
    }

    [Fact]
    public void ObjectsOutOfViewArePooledForTheNextOfTheirKindAndDestroyedWhenNobodyComes()
    {
        LayOut($"monster {Wolf} at=10,14 at=150,14\nresource {Tree} at=10,2 at=150,2");
        StartBattle(1);
        Step(10);
        var (wolf, tree) = (Units(RumbleCampEnum.Monster).Single(), Trees().Single());
        // The wound is there to show that reuse resets health: the same unit must stand at the far
        // place with 1000 again.
        Hurt(wolf, 300);

        Jump(FarEnd);
        StepSeconds(0.5f);
        Assert.Same(wolf, Units(RumbleCampEnum.Monster).Single());
        Assert.Same(tree, Trees().Single());
        Assert.Equal((new Vector2(150, 14), new Vector2(150, 2)), (wolf.position, tree.position));
        Assert.Equal(1000, wolf.damageable.curHp);

        // From 80 neither 10 nor 150 is in view, so nothing asks for the pooled objects and their
        // time runs out.
        Jump(new Vector2(80, 8));
        StepSeconds(Client.characterPoolRealeaseTime + 1);
        Assert.False(wolf.view.trans.IsAlive());
        // The tree's asset is fully given back, while one reference to the unit model remains.
        // Both monster records stay, because only the models were dropped.
        Assert.Equal((1, 0), (References(BattleContent.Unit), References(BattleAssets.Resource("tree"))));
        Assert.Equal(2, Registry.TryGetTypeSimples(MapContentEnum.Monster)!.Count);
    }

    [Fact]
    public void APooledUnitIsNotReusedForAnotherCampOrModel()
    {
        StartBattle(1);
        var monster = Monster(10);
        var row = CfgTbMonster.instance.GetRowData(monster.info.curInfo.configId)!;
        // Puts the unit into the pool, from which the requests below may draw.
        monster.Recycle(false, true);

        // The matching request has to come last, since it takes the unit out of the pool and would
        // leave the other two nothing to refuse.
        Assert.NotSame(monster, Make("unit", RumbleCampEnum.EnemyCamp));
        Assert.NotSame(monster, Make("late", RumbleCampEnum.Monster));
        Assert.Same(monster, Make("unit", RumbleCampEnum.Monster));

        RumbleCharacterController? Make(string model, RumbleCampEnum camp)
        {
            RumbleCharacterController? made = null;
            Registry.Instantiate(
                CHero.ParseFrom(row), BattleAssets.HeroFolder + model, camp, At(15), 0, null, true,
                unit => made = unit);
            // A model may take frames to load, so the result arrives through the callback and not
            // with the call.
            StepUntil(() => made is not null);
            return made;
        }
    }

    [Fact]
    public void APooledMapObjectIsNotReusedForAnotherClassOrModel()
    {
        Define("tb_npc", "{ id = 1, model = 'unit', used_model = 'late' }");
        Answer("check_npc_can_show", "true");
        Answer("check_npc_can_interaction", "true");
        LayOut("npc 1 at=10,8");
        StartBattle(1);
        Step(10);
        var npc = Registry.TryGetSimple(MapContentEnum.Npc, 1)!.fullContent!;
        npc.Recycle(false, true);
        var row = CfgTbNpc.instance.GetRowData(1)!;
        List<Npc> made = [];

        // The row matches but the class does not, so the pooled Npc must be passed over.
        Registry.Instantiate<Mercenary>(row, At(10), 0, null, true, made.Add);
        // A character that can no longer be used appears in its used model, so the next request
        // differs from the pooled object by model alone.
        Answer("check_npc_can_interaction", "false");
        Registry.Instantiate<Npc>(row, At(10), 0, null, true, made.Add);
        StepUntil(() => made.Count == 2);
        Answer("check_npc_can_interaction", "true");
        // No frame is stepped after this call, so the third entry is there only if the pooled
        // object is handed over at once.
        Registry.Instantiate<Npc>(row, At(10), 0, null, true, made.Add);

        Assert.Equal([false, false, true], made.Select(each => each == npc));
    }

    [Fact]
    public void ModelsThatArriveAfterARefreshLeaveNoDoubles()
    {
        Define("tb_monster", $"{{ id = {Wolf}, model = 'late' }}");
        LayOut($"monster {Wolf} at=150,14\nresource {Tree} at=150,2");
        StartBattle(1);
        var record = Registry.TryGetSimple(MapContentEnum.Monster, Wolf)!;
        Jump(FarEnd);
        // This model takes frames to load, so the record is still restoring when the map is
        // refreshed. The refresh makes new records, and the late arrival for the old one must not
        // put a second wolf beside the new.
        Registry.FreshSpawnPoint(record);
        Registry.FreshSpawnPoint(Registry.TryGetSimple(MapContentEnum.Resource, Tree)!);
        Assert.Equal(MapContentStateEnum.Restoring, record.contentState);

        Scene.OnRefreshMap();
        StepSeconds(0.5f);

        Assert.NotSame(record, Units(RumbleCampEnum.Monster).Single().simple);
        Assert.Single(Trees());
        // A count above one would mean that the abandoned request still holds its asset.
        Assert.Equal((1, 1), (References(BattleAssets.Hero("late")), References(BattleAssets.Resource("tree"))));
    }

    [Fact]
    public void AShortGroupPlacesWhatItHasAndAnEntryWithoutARowIsSkipped()
    {
        LayOutSecondMap($"monster {Wolf} at=13,13 at=14,14\nmonster 999 at=13,14");
        StartBattle(1);
        SwitchTo(SecondMap);
        // The needed count singles out the block that holds the group, here the one with all three
        // placements.
        var block = ActiveMap.mapBlocks.Single(block => block.data.basicGroup.needCount > 0);

        // Five are asked for and three entries exist, one of them without a row. In fixed and in
        // random order alike, the two wolves are placed and each fault is logged.
        foreach (var isRandom in (bool[])[false, true])
        {
            (block.data.basicGroup.needCount, block.data.basicGroup.random) = (5, isRandom);
            Scene.OnRefreshMap();

            Assert.Equal(1, ExpectError($"地块：{block.data.prefabData.blockName}资源组错误"));
            ExpectError("id:999");
            Assert.Equal(2, Registry.TryGetTypeSimples(MapContentEnum.Monster)!.Count);
        }
    }

    [Fact]
    public void AMonsterThatDiedEarlierComesBackAfterTheRestOfItsDelay()
    {
        Define("tb_monster", $"{{ id = {Wolf}, reborn_time = 30000 }}");
        LayOut($"monster {Wolf} at=10,14");
        StartBattle(1);
        var guid = Registry.TryGetSimple(MapContentEnum.Monster, Wolf)!.mapObjId.guid;
        // The delay is 30000 milliseconds and 27 seconds of it have passed, so 3 remain: nothing
        // after 2.9 seconds, a living monster after 3.1.
        Scene.sceneData.listMonsterRefresh = new() { [guid] = new MonsterRefresInfo(guid, hasDeadTime: 27) };

        Scene.OnRefreshMap();
        StepSeconds(2.9f);
        Assert.Empty(Units(RumbleCampEnum.Monster));

        StepSeconds(0.2f);
        Assert.False(Units(RumbleCampEnum.Monster).Single().damageable.Dead);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosedFogIsShownAndHidesWhatStandsUnderIt(bool isClosed)
    {
        Define("tb_npc", "{ id = 9, model = 'unit', npc_type = 5 }");
        Answer("check_npc_can_interaction", isClosed ? "true" : "false");
        // The fog covers x from 29 to 32 and so the wolf at 30, but not the party at 24. It shares
        // the id 9 with its guard, whose interaction check decides whether it is closed.
        LayOut($"guard 9 at=20,12\nfog 9 from=29,0 size=3,16\nmonster {Wolf} at=30,8");
        StartBattle(1);
        Step(3);

        // The fog lies in block 1, which spans x from 16 to 32, and its layer is named by the
        // fog's id.
        var fog = ActiveMap.mapBlocks[1].root!.Transform.Find("Cloud/layer_9")!.GetChild(0);
        Assert.Equal(isClosed, fog.SceneObject.IsActive);
        Assert.Equal(isClosed, Leader.CheckIsInFog(Units(RumbleCampEnum.Monster).Single()));
        // The wolf is near enough to be found once the fog is open, so a failed search can be put
        // down to the fog.
        Assert.Equal(!isClosed, Leader.FindNearestTarget(out _, out _));
    }

    private static List<ILocatable> Trees() => Registry.GetCampTargetList(RumbleCampEnum.Collectable);
}
