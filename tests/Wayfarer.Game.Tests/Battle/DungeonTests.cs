/*
 * Runs dungeons of each type in a real battle scene, from rows that the constructor defines before
 * it starts the battle. A test either enters a dungeon with Enter, which brings the party onto its
 * map, or calls StartDungeon alone when only the run's bookkeeping matters. It then kills
 * monsters, clears stages or changes layers, and steps the clock so that delayed work can fire.
 * Several tests break a run off midway, because its event subscriptions and timers must neither
 * outlive it nor be doubled by the next start.
 */
using System.Text;
using Wayfarer.Battle;
using Wayfarer.Host.Packages;
using Wayfarer.Scripting;
using Wayfarer.Tables;
using static Wayfarer.Battle.DungeonTypeEnum;

namespace Wayfarer.Game.Tests.Battle;

public class DungeonTests : RunTest
{
    public DungeonTests()
    {
        // Rates are ten-thousandths: 15000 multiplies by 1.5. The mon_ pair applies to the goblin
        // and the boos_ pair to the ogre, so different values show which pair was used.
        const string rates = "mon_att = 15000, mon_hp = 20000, boos_att = 30000, boos_hp = 40000";
        // Setting 3 is the one whose type offers no way on: a map that uses it is cleared without
        // a callback.
        Define("tb_battle_setting", "{ id = 1 }, { id = 2, type = 1 }, { id = 3, type = 7 }");
        Define("tb_dungeon", "{ id = 1, dun_set = 1 }, { id = 2 }, { id = 3, dun_set = 3 }");
        // type_misc is the damage that one coin costs, here 100.
        Define("tb_gold_dungeon", "{ id = 1, dun_set = 1, type_misc = 100 }");
        Define("tb_item", "{ id = 2, type = 1, icon = 'gold' }");
        // The sprite has the name that the item's icon column gives, so that a dropped coin finds
        // its picture.
        var atlas = $$"""{ "$type": "MSpriteAtlas", "SpriteList": [["gold", "{{BattleContent.Square}}"]] }""";
        Content.Add(new PackageEntry("Assets/Content/Items.asset", ["ItemAtlas"], Encoding.UTF8.GetBytes(atlas), []));
        // Floor 1 leads to floor 2, which has no next_id and is therefore the top. Row 3 stands
        // outside that chain and serves the saturation test.
        Define("tb_tower", $$"""
            { id = 1, next_id = 2, dun_set = 1, {{rates}} }, { id = 2, mon_hp = 50000, boos_hp = 10000 },
            { id = 3, mon_att = 1 << 50, mon_hp = 1 << 50 }
            """);
        Define("tb_liangong_level", "{ id = 1, liangong_id = 1, dun_set = 2 }");
        // Three waves linked by next_id; the third has none, which makes it the last.
        Define("tb_liangong_boshu", $$"""
            { id = 1, boshu = 1, next_id = 2, {{rates}} }, { id = 2, boshu = 2, next_id = 3, {{rates}} },
            { id = 3, boshu = 3, {{rates}} }
            """);
        Define("tb_cangjian", $"{{ id = 1, {rates} }}");
        Define("tb_cangjian_constant", "{ id = 1, dun_set = 2 }");
        StartBattle(1, 2);
    }

    /// <summary>
    /// Goes down only when the run hears of a death. A monster killed after a wipe or a failure
    /// still counts here.
    /// </summary>
    private static int MonstersLeft => Scene.locateManager.CurCount;

    /// <summary>
    /// The two types without rows have no setting, yet they run and can be cleared. Scaled, the
    /// goblin's attack of 101 becomes 151.5, which is expected as 152.
    /// </summary>
    [Theory]
    [InlineData(Normal, 1, false)]
    [InlineData(Pig, 1, false)]
    [InlineData(Tower, 1, true)]
    [InlineData(Field, 1, false)]
    [InlineData(LianGong, 2, true)]
    [InlineData(CangJian, 2, true)]
    [InlineData(WorldBoss, null, false)]
    [InlineData(MiJing, null, false)]
    public void EveryTypeRunsFromItsRows(DungeonTypeEnum type, int? setting, bool scales)
    {
        Enter(type);

        string[] notices = ["on_before_switch_map", "OnSendSwitchMap", "OnPlayerGroupIn", "OnTeleportInFinish"];
        Assert.Equal(notices, CalledNames().Where(notices.Contains));
        Assert.Equal((Hall, BattleState.Normal, false), (Scene.curMapId, Scene.state, Scene.pauseBattle));
        Assert.Equal(setting, Dungeon.config.configBattleSetting?.id);
        Assert.Equal(scales ? (152, 2000) : (101, 1000), Strength(Goblin));
        Assert.Equal(scales ? (300, 4000) : (100, 1000), Strength(Ogre));

        Slay(Find(RumbleCampEnum.Monster, Goblin));
        // The ogre is still alive when the stage is cleared, since OnNext is called directly and
        // does not wait for the count to reach zero.
        Assert.Equal((1, 2), (MonstersLeft, Scene.locateManager.MaxCount));
        Assert.Equal(1, ClearStage());
    }

    [Fact]
    public void ARateBeyondAllBoundsSaturatesTheAttack()
    {
        Dungeon.StartDungeon(Tower, 3);
        var goblin = CHero.ParseFrom(CfgTbMonster.instance.GetRowData(Goblin)!);

        // Changes the hero data in place, so the rates can be checked without entering the map.
        Dungeon.GetDungeonChero(ref goblin);

        Assert.Equal((int.MaxValue, int.MinValue), (goblin.GetAttrRaw(HeroAttr.Atk), goblin.GetAttrRaw(HeroAttr.Hp)));
    }

    [Fact]
    public void ABadTypeBlocksNoLaterStartAndTheRowlessTypesKeepTheOldRows()
    {
        Dungeon.StartDungeon((DungeonTypeEnum)9, 1, Hall, 1, 1);
        Assert.Equal((false, false), (Dungeon.inDungeon, Scene.pauseBattle));

        Dungeon.StartDungeon(LianGong, 1);
        Assert.True(Dungeon.inDungeon);
        Dungeon.ExitDungeon();

        Dungeon.StartDungeon(WorldBoss, 1);
        // The setting is still that of the LianGong run, but the wave is back at 0.
        Assert.Equal((2, 0), (Dungeon.config.configBattleSetting?.id, Dungeon.config.GetBoShu()));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void AMapIsClearedOnceUnlessItsSettingLeadsNowhere(int row, int callbacks)
    {
        Dungeon.StartDungeon(Normal, row);

        // The second clear of the same map gives no callback, whatever the first one did.
        Assert.Equal([callbacks, 0], new[] { ClearStage(), ClearStage() });
    }

    [Fact]
    public void WavesFollowAtOnceAndOnlyTheLastWaitsForTheLoot()
    {
        Enter(LianGong);
        var cleared = 0;
        for (var wave = 2; wave <= 3; wave++)
        {
            Units(RumbleCampEnum.Monster).ForEach(Slay);
            Dungeon.OnNext(Dungeon.GoNextBoShu);
            // No time has passed since OnNext: the next wave already stands, and the battle was
            // not paused for it.
            Assert.Equal((wave, 2, false), (Dungeon.config.GetBoShu(), MonstersLeft, Scene.pauseBattle));
            StepSeconds(0.5f);
        }

        Dungeon.OnNext(() => cleared++);
        // The last wave's callback comes about a second after OnNext, so the test looks at 0.9 and
        // again at 1.1 seconds. The battle is paused meanwhile.
        StepSeconds(0.9f);
        Assert.Equal((0, true), (cleared, Scene.pauseBattle));
        StepSeconds(0.2f);
        Assert.Equal(1, cleared);
    }

    [Fact]
    public void EachFloorCanBeClearedAndTheTopLeadsNowhere()
    {
        Enter(Tower);
        ClearStage();

        Dungeon.OnNextTower();
        Assert.Equal(1, ClearStage());
        Assert.Equal(5000, Strength(Goblin).Hp);

        Dungeon.OnNextTower();
        // OnNextTower on the top floor starts nothing new, so the floor that was just cleared
        // stays cleared.
        Assert.Equal(0, ClearStage());

        Dungeon.OnShowTower(1);
        Assert.Equal(1, ClearStage());
        Assert.Equal(2000, Strength(Goblin).Hp);
    }

    /// <summary>
    /// The leader has 700 of 1000 hit points before the change. Still 700 afterwards means
    /// untouched, and 1000 means refreshed.
    /// </summary>
    [Theory]
    [InlineData(Normal, 1, 700)]
    [InlineData(Tower, 2, 700)]
    [InlineData(Tower, 1, 1000)]
    [InlineData(Pig, 1, 1000)]
    public void ALayerChangeRefreshesThePartyOnlyAtTheFootOfATowerOrGoldDungeon(DungeonTypeEnum type, int layer, int hp)
    {
        Enter(type);
        Hurt(Scene.Party.leader!, 300);
        (Dungeon.curWayPoint, Scene.autoBattleAgent.finished) = (2, true);

        // Drops the notice from entering the dungeon, so that only the arrival at the new layer is
        // compared.
        ForgetCalls();
        AimAt(Lair);
        Dungeon.NextLayer(layer, Lair);
        AwaitArrival();

        Assert.Equal([[(long)Lair]], Calls("OnTeleportInFinish"));
        Assert.Equal(hp, Scene.Party.leader!.damageable.curHp);
        Assert.Equal((layer, 0, false), (Dungeon.curLayer, Dungeon.curWayPoint, Scene.autoBattleAgent.finished));
    }

    [Fact]
    public void AWipeARevivalAndANewStartDoubleNothing()
    {
        Enter(Pig);
        Wipe();
        Slay(Find(RumbleCampEnum.Monster, Ogre));
        Assert.Equal(2, MonstersLeft);
        StepSeconds(3);
        Scene.UIRevive();
        StepSeconds(0.5f);

        Enter(Pig);
        var goblin = Find(RumbleCampEnum.Monster, Goblin);

        Assert.Single(Calls("OnStartLoadMap"));
        Assert.Equal([false, false], Scene.Party.GetHeros().Select(hero => hero.damageable.Dead));
        // A handler left over from the first run would show up here as a second coin, and below as
        // two monsters counted off for one death.
        Assert.Equal(1, CoinsFrom(goblin, 100));
        Slay(goblin);
        Assert.Equal(1, MonstersLeft);
    }

    [Fact]
    public void OnlyDamageToMonstersInTheGoldDungeonDropsCoinsAndTheRestCarriesOver()
    {
        var monster = Monster(3);
        Dungeon.StartDungeon(Normal, 1);
        Assert.Equal(0, CoinsFrom(monster, 500));

        Dungeon.StartDungeon(Pig, 1);
        Assert.Equal(0, CoinsFrom(Scene.Party.leader!, 500));
        // 250 gives two coins and leaves 50; with the next 60 that makes 110, one coin and a rest
        // of 10.
        Assert.Equal([2, 1], new[] { CoinsFrom(monster, 250), CoinsFrom(monster, 60) });

        Dungeon.Dispose();
        Dungeon.StartDungeon(Pig, 1);
        // The rest of 10 outlives Dispose and the new start: 10 + 89 is 99, still no coin, and 1
        // more completes the hundred.
        Assert.Equal([0, 1], new[] { CoinsFrom(monster, 89), CoinsFrom(monster, 1) });
    }

    [Fact]
    public void AFailedRunHearsNothingMoreUntilItIsStartedAgain()
    {
        Enter(Normal);

        Dungeon.OnDungeonFailed();
        Slay(Find(RumbleCampEnum.Monster, Ogre));
        // A failed run still counts as being in the dungeon, but it no longer listens for deaths.
        Assert.Equal((true, 2), (Dungeon.inDungeon, MonstersLeft));
        Assert.Single(Calls("on_dungeon_failed"));

        Dungeon.StartDungeon(Normal, 1);
        Slay(Find(RumbleCampEnum.Monster, Goblin));
        Assert.Equal(1, MonstersLeft);
    }

    /// <summary>
    /// The times break off the layer change at different stages, since each stage may leave
    /// something else pending.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.7f)]
    [InlineData(2.4f)]
    public void NothingOfARunFiresIntoTheNextScene(float secondsIntoLayerChange)
    {
        Enter(Normal);
        AimAt(Lair);
        Dungeon.NextLayer(2, Lair);
        StepSeconds(secondsIntoLayerChange);

        EnterScene();
        ForgetCalls();
        // Long enough for a leftover timer of the old run to go off and be noticed.
        StepSeconds(4);

        Assert.Equal((FirstMap, BattleState.Normal, false), (Scene.curMapId, Scene.state, Dungeon.inDungeon));
        Assert.Empty(CalledNames().Intersect(["on_before_switch_map", "OnStartLoadMap", "OnPlayerGroupIn"]));
        // These delegates are static, so a subscriber that was not removed would survive the
        // scene.
        Assert.Null(BattleEvent.OnReadyToSwitchMap);
        Assert.Null(CS4Lua.OnDungeonSkillUse);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.7f)]
    [InlineData(2.5f)]
    public void NothingOfARunFiresIntoTheMapThatItWasLeftFor(float secondsIntoLayerChange)
    {
        Enter(Normal);
        AimAt(Lair);
        Dungeon.NextLayer(2, Lair);
        StepSeconds(secondsIntoLayerChange);

        Scene.sceneData.fubenPosInfo = null;
        Scene.OnSwitchMap(FirstMap, Vector2.Zero, true);
        // Comes after the switch, so that only what the abandoned run still sends is caught.
        ForgetCalls();
        StepWhileWaiting(() => Scene is { state: BattleState.Normal, pauseBattle: false });
        StepSeconds(3);

        Assert.Equal(FirstMap, Scene.curMapId);
        Assert.Empty(CalledNames().Intersect(["on_before_switch_map", "OnTeleportInFinish"]));
    }

    [Fact]
    public void TheClearOfARunThatWasLeftDoesNotReachTheNextRun()
    {
        var callbacks = 0;
        Dungeon.StartDungeon(Normal, 1);
        Dungeon.OnNext(() => callbacks++);

        Dungeon.ExitDungeon();
        Dungeon.StartDungeon(Normal, 1);

        // The tuple is evaluated from left to right: ClearStage lets 1.5 seconds pass before
        // callbacks is read, time enough for the abandoned clear to fire.
        Assert.Equal((1, 0), (ClearStage(), callbacks));
    }

    private static (int Attack, int Hp) Strength(int monsterId)
    {
        var monster = Find(RumbleCampEnum.Monster, monsterId);
        return (monster.info.curInfo.GetAttrRaw(HeroAttr.Atk), (int)monster.damageable.maxHp);
    }

    // Answers how often the callback came.
    private int ClearStage()
    {
        var callbacks = 0;
        Dungeon.OnNext(() => callbacks++);
        // Outlasts the wait of about a second before a callback, so that 0 means it was refused
        // and not merely late.
        StepSeconds(1.5f);
        return callbacks;
    }

    private int CoinsFrom(RumbleCharacterController hit, int damage)
    {
        Preload("drop_item");
        var before = Showing("drop_item").Count;
        // Raises the event itself instead of applying damage, so amount and target can be chosen
        // freely, even the party's own leader.
        BattleEvent.OnDamageHit(hit, damage);
        StepSeconds(0.5f);
        return Showing("drop_item").Count - before;
    }
}
