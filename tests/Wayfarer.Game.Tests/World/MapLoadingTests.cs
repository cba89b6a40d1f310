/*
 * Follows map loads from the request to the last script call, including those that fail, run late,
 * are overtaken, are stacked or are cut off by leaving the scene. Requests enter through CS4Lua,
 * BattleEvent or the scene itself, and stepped frames let the assets arrive. Three things are
 * watched throughout: the calls the scripts receive, the event subscribers, and the reference
 * counts of assets, since a load that goes astray shows up in one of them. Map 1 is the usual
 * start and map 2 the target, whose respawn point is (5, 6).
 */
using SysMixGame;
using Wayfarer.Battle;
using Wayfarer.Core;
using Wayfarer.Game.Tests.Battle;
using Wayfarer.Scripting;
using Wayfarer.Tables;
using Wayfarer.World;

namespace Wayfarer.Game.Tests.World;

public class MapLoadingTests : WorldTest
{
    private static readonly string SecondMapData = BattleAssets.MapData($"map{SecondMap}");

    /// <summary>
    /// Battle assets that still have a reference; keys with a count of zero are merely cached and
    /// are left out.
    /// </summary>
    private static IEnumerable<string> HeldAssets => ResModule.GetDicResInfo().Keys
        .Where(key => key.StartsWith(BattleContent.Prefabs, StringComparison.Ordinal) && References(key) != 0);

    [Fact]
    public void ASwitchTellsTheScriptsTheSameWhetherAssetsComeLaterOrAtOnce()
    {
        string[] sequence =
        [
            "on_before_switch_map", "OnStartLoadMap", "OnMapMove", "OnSendSwitchMap", "on_load_map_finished",
            "close_loading", "onMapLoadFinished",
        ];
        StartBattle(1, 2, 3);

        // The second visit finds everything in the cache.
        for (var visit = 0; visit < 2; visit++)
        {
            // The order of calls must be the same on both rounds, although callbacks run over
            // several frames the first time and may run at once the second.
            SwitchTo(SecondMap);
            Assert.Equal(sequence, CalledNames().Where(sequence.Contains));
            Assert.Equal([2L, Vector2.Zero, 1L], Calls("OnStartLoadMap").Single());
            // The arguments are the map left, the map entered and the landing point.
            Assert.Equal([1L, 2L, new Vector2(5, 6)], Calls("OnSendSwitchMap").Single());
            Assert.Equal((BattleState.Normal, 0), (Scene.state, Scene.mapManager.activeIndex));
            Assert.Equal([1, 2, 3], Party.GetHerosId());
            // The margin is wide because the heroes stand around the landing point, not on it.
            Assert.All(Party.GetHeros(), hero => AssertNear(new Vector2(5, 6), hero.position, within: 3));
            Assert.All(ActiveMap.mapBlocks, block => Assert.Equal(MapContentStateEnum.Normal, block.state));

            StepSeconds(2);
            Assert.False(Scene.pauseBattle);
            SwitchTo(FirstMap);
            Assert.Equal(0, References(SecondMapData));
        }
    }

    [Fact]
    public void AnUnknownMapIsReportedAndChangesNothing()
    {
        StartBattle(1);
        var subscribers = Subscribers;

        CS4Lua.GMOpenScene(99);
        // Both ways of asking for a map have to reject the missing row, which is why two failures
        // are expected.
        Scene.FastTeleport(Vector2.Zero, 99);

        ExpectError("id:99");
        Assert.Equal([[99L, 0L], [99L, 0L]], Calls("on_load_map_failed"));
        Assert.Equal((BattleState.Normal, FirstMap), (Scene.state, Scene.curMapId));
        Assert.Equal(subscribers, Subscribers);
    }

    /// <summary>
    /// The cases break the load at different stages: the map's data, the prefabs of its blocks, or
    /// the monster list that a server-refreshed map needs. The last fails without logging an error.
    /// </summary>
    [Theory]
    [InlineData("data", "地图数据加载失败")]
    [InlineData("block", "LoadAsset error")]
    [InlineData("list", null)]
    public void AFailedLoadIsReportedOnceAndAnotherMapCanFollow(string missing, string? error)
    {
        var dataPath = missing == "data" ? "lost" : "map2";
        Define("tb_map", $"{{ id = 2, data_path = '{dataPath}', sever_refresh = {(missing == "list" ? 1 : 0)} }}");
        StartBattle(1);
        if (missing == "block")
            Cached(SecondMapData).blockDataList.ForEach(block => block.prefabData.prefabPath = "lost");
        ForgetCalls();

        CS4Lua.GMOpenScene(SecondMap);
        // Waiting past the load's time limit shows that the timeout does not report the same
        // failure again.
        StepSeconds(Client.MapLoadTime + 1);

        Assert.Equal([[2L, 0L]], Calls("on_load_map_failed"));
        Assert.Empty(Calls("close_loading"));
        if (error is not null)
            ExpectError(error);
        if (missing == "data")
        {
            ExpectError("LoadAsset error");
            Assert.Contains(
                "Assets/Content/Battle/Prefabs/Map/MapObjDataScript/lost/lost_Data.asset is named by tb_map row 2, " +
                "column data_path.",
                Lines.Where(line => line.Severity == Severity.Warning).Select(line => line.Text));
        }

        // A failed load must not leave the scene stuck in its loading state.
        SwitchTo(FirstMap);
        Assert.Equal(BattleState.Normal, Scene.state);
    }

    [Fact]
    public void AnOverdueLoadIsReportedOnceAndStillFinishes()
    {
        StartBattle(1);
        // With no time allowed the load is overdue at once. The second argument is then 1, where
        // an outright failure gives 0, and the load goes on to finish.
        Client.MapLoadTime = 0;

        SwitchTo(SecondMap);

        Assert.Equal([[2L, 1L]], Calls("on_load_map_failed"));
    }

    [Fact]
    public void AServerRefreshedMapWaitsOnlyForTheBlockThatItFills()
    {
        LayOutSecondMap(columns: "sever_refresh = 1");
        Answer("GetChallengeListMonster", $"{{ {{ type = 1, cfgId = {Wolf}, guid = 5, isUseHeroPos = true }} }}");
        StartBattle(1);

        SwitchTo(SecondMap);
        Step(3);

        // The hero's block is needed for the monster placed beside the hero, so it alone has a
        // root at this point; the remaining blocks may follow later.
        Assert.Single(ActiveMap.mapBlocks, block => block.root is not null);
        AssertNear(new Vector2(5, 6), Assert.Single(Units(RumbleCampEnum.Monster)).position, within: 2.5f);
    }

    [Fact]
    public void ATargetOffTheMapFallsBackToTheRespawnPoint()
    {
        StartBattle(1);
        ForgetCalls();

        BattleEvent.OnSwitchMap(SecondMap, new Vector2(900, 900), isUseBornPos: false);
        AwaitCall("on_load_map_finished");

        AssertNear(new Vector2(5, 6), Leader.position, within: 0.1f);
    }

    [Fact]
    public void TheScriptsCanStartTheNextLoadWhenOneFinishes()
    {
        StartBattle(1);
        SwitchTo(SecondMap);
        // The second load is requested from inside the callback that ends the first, so the scene
        // has to be ready for a new request before it makes that call.
        Answer("onMapLoadFinished", "function(id) if id == 1 then Native.CS4Lua.GMOpenScene(2) end end");

        SwitchTo(FirstMap);
        StepSeconds(2);

        Assert.Equal([[1L], [2L]], Calls("onMapLoadFinished"));
        Assert.Equal((BattleState.Normal, SecondMap), (Scene.state, Scene.mapManager.GetCurMapId()));
    }

    [Fact]
    public void ALoadThatIsOvertakenGivesItsMapBack()
    {
        StartBattle(1);

        // No frame is stepped before the next request, so map 2 is overtaken while loading. It
        // must neither report completion nor keep its data.
        CS4Lua.GMOpenScene(SecondMap);
        SwitchTo(FirstMap);
        StepSeconds(2);

        Assert.Equal([[1L]], Calls("on_load_map_finished"));
        Assert.Equal(FirstMap, Assert.Single(Scene.mapManager.maps).config.id);
        Assert.Equal(0, References(SecondMapData));
    }

    [Fact]
    public void PoppingAStackedMapBringsBackTheLowerOneWithItsMonstersAndItsPaths()
    {
        LayOut($"monster {Wolf} at=40,8", wallAt: 30);
        StartBattle(1, 2);
        Step(10);
        var (world, wolf) = (ActiveMap, Units(RumbleCampEnum.Monster).Single());
        ForgetCalls();

        Scene.LoadMap(new LoadMapOpt
        {
            map = CfgTbMap.instance.GetRowData(SecondMap)!,
            loadMode = MapLoadMode.Additive,
            autoChangeState = true,
        });
        AwaitCall("on_load_map_finished");
        // The stacked map becomes index 1 and the one below stays loaded with its monsters hidden.
        Assert.Equal((1, 2), (Scene.mapManager.activeIndex, Registry.GetCampCount(RumbleCampEnum.Player)));
        Assert.False(wolf.view.trans.SceneObject.IsActive);

        // Map 1 is still on the stack, so teleporting to it drops the upper map and brings back
        // the same instance instead of loading anew.
        Scene.FastTeleport(Vector2.Zero, FirstMap);

        Assert.Same(world, ActiveMap);
        Assert.Same(Party.heros, Registry.characters[0][RumbleCampEnum.Player]);
        Assert.True(wolf.view.trans.SceneObject.IsActive);
        // Column 30 is the wall and (40, 8) open ground, so the obstacle data in force is the
        // lower map's again.
        Assert.True(Scene.mapManager.OverlapPoint(new Vector2(30.5f, 8), out _));
        Assert.False(Scene.mapManager.OverlapPoint(new Vector2(40, 8), out _));
    }

    [Fact]
    public void LeavingTheSceneAtAnyMomentOfASwitchLeavesNothingBehind()
    {
        LayOutSecondMap($"monster {Wolf} at=14,14\nresource {Tree} at=2,14");
        StartBattle(1, 2);
        var subscribers = Subscribers;

        // The frame counts spread the teardown over different stages of the switch, from before
        // the first callback to well after the load.
        foreach (var frames in (int[])[0, 3, 7, 8, 9, 12, 40])
        {
            CS4Lua.GMOpenScene(SecondMap);
            Step(frames);

            BattleSceneManager.OnDestroyAll();
            // Calls made up to the teardown are dropped, so whatever is recorded in the next two
            // seconds comes from work that outlived the scene.
            ForgetCalls();
            StepSeconds(2);

            Assert.Empty(Subscribers);
            Assert.Empty(CalledNames());
            Assert.Empty(HeldAssets);
            EnterScene();
            Assert.Equal(subscribers, Subscribers);
        }
    }

    [Fact]
    public void ViewsThatArriveAfterTheTeardownAreGivenBack()
    {
        StartBattle(1);
        // Both loads are started and not awaited, so their results arrive after the teardown and
        // have to be released on arrival.
        ActiveMap.mapBlocks[^1].Instantiate();
        Party.RespawnHero(LateHero, Start, isLeader: false, _ => Assert.Fail("The hero outlived its scene."));

        BattleSceneManager.OnDestroyAll();
        Step(3);

        Assert.Empty(HeldAssets);
        Assert.DoesNotContain(Scenes.Roots, root => root.Name.Contains("block_", StringComparison.Ordinal));
    }

    private MapObjData Cached(string key)
    {
        MapObjData? data = null;
        ResModule.LoadAssetAsync<MapObjData>(key, loaded => data = loaded);
        StepUntil(() => data is not null);
        return data!;
    }
}
