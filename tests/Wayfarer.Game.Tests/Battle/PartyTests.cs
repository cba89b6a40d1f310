/*
 * Checks the party as a group: loading and replacing its heroes, death and revival, safe zones and
 * mounts. A test lays out its map and rows, starts the battle, then steers the leader with queued
 * keys or moves the party by a jump, and steps the clock before it looks. Slow models and repeated
 * requests are used on purpose, because heroes arrive asynchronously and an outdated answer must
 * not win. The states of heroes are compared by name through StateOf.
 */
using Wayfarer.Battle;
using Wayfarer.Game.Tests.World;
using Wayfarer.Host.Input;
using Wayfarer.Host.Paths;

namespace Wayfarer.Game.Tests.Battle;

public class PartyTests : WorldTest
{
    /// <summary>
    /// The party is inside this zone from the start, without having to walk there.
    /// </summary>
    private const string Village = "safe from=18,2 size=12,12 respawn=20,4";

    /// <summary>
    /// Entry points answer nil by default, so the safe zones have to be switched on here.
    /// </summary>
    public PartyTests() => Answer("GetOpenSafeZone", "true");

    [Fact]
    public void HeroesWithoutARowOrAModelDoNotHoldUpTheLoad()
    {
        Define("tb_hero", "{ id = 2, model = 'lost' }");

        StartBattle(1, 2, 99, LateHero);

        // Hero 99 has no row and hero 2 names a model that does not exist. Both leave an error and
        // drop out, while the slow hero is still waited for.
        ExpectError("id:99");
        ExpectError("lost.prefab");
        Assert.Equal([1, LateHero], Party.GetHerosId().Order());
        Assert.Single(Calls("on_load_map_finished"));
        Party.AllHeroDead();
        // The two heroes that failed to load must not count as survivors.
        Assert.True(Party.CheckGroupDead());
    }

    [Fact]
    public void OfOverlappingLineUpsTheLatestWins()
    {
        StartBattle(1, 2);

        Scene.OnWindowChangeHero(0, [1, 2, LateHero], leader: 1);
        // Comes before the first line-up can finish, as that one still waits for the late hero's
        // model.
        Scene.OnWindowChangeHero(0, [1, 2, 3], leader: 2);
        StepSeconds(0.5f);

        Assert.Equal([1, 2, 3], Party.GetHerosId());
        Assert.Same(Party.GetHero(2), Leader);
        // The model that the abandoned line-up asked for must be released as well.
        Assert.Equal(0, References(BattleAssets.Hero("late")));
    }

    [Fact]
    public void AModelThatArrivesLateDoesNotReplaceANewerOne()
    {
        StartBattle(1);
        var outdated = PlayerGroupCtrl.GetCheroFromLua(1)!;
        outdated.modelId = "late";

        Party.RespawnHero(outdated, Start, isLeader: true, null);
        Party.RespawnHero(1, Start, isLeader: false, null);
        StepSeconds(0.5f);

        // The second request wins although its model came first. It asked for no leadership, yet
        // the only hero left still leads.
        Assert.Same(Party.GetHeros().Single(), Leader);
        Assert.Equal(BattleContent.Unit, Leader.prefabPath);
    }

    [Fact]
    public void AWipeStopsTheBattleUntilThePartyIsRevivedWhateverStateItsDeadAreIn()
    {
        Answer("GetCanStopBattleUpdate", "true");
        StartBattle(1, 2);
        Party.AllHeroDead();
        // The stop comes between 0.15 and 0.25 seconds after the last death, not at once.
        StepSeconds(0.15f);
        Assert.Equal(BattleState.Normal, Scene.state);
        StepSeconds(0.1f);
        Assert.Equal(BattleState.Stop, Scene.state);
        Assert.Single(Calls("on_revive"));
        // Pushes the dead leader into another state, from which the revival must also bring it
        // back to Idle.
        Leader.fsmSystem.Event(FsmEventEnum.ExitSafeZone);
        Assert.Equal("Back", StateOf(Leader));

        Scene.UIRevive();
        StepSeconds(2);

        Assert.Equal(BattleState.Normal, Scene.state);
        Assert.All(Party.GetHeros(), hero => Assert.Equal(
            (false, 1000L, "Idle"), (hero.damageable.Dead, hero.damageable.curHp, StateOf(hero))));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void TheDeadReviveByThemselvesOnlyAfterThePrologue(int storyIndex, bool staysDead)
    {
        Run($"story_index = {storyIndex}");
        Define("tb_hero", "{ id = 2, reborn_time = 1000 }");
        StartBattle(1, 2);

        Kill(Party.GetHero(2)!);
        // Just past the reborn_time of 1000, so a hero that is going to revive has done so.
        StepSeconds(1.1f);

        Assert.Equal(staysDead, Party.GetHeroIsDead(CharacterType.Hero, 2));
    }

    [Fact]
    public void InASafeZoneHeroesReviveHealAndStrollUntilTheLeaderLeaves()
    {
        Define("tb_hero", "{ id = 1, hp_recovery = 100 }");
        LayOut("safe from=30,2 size=12,12 respawn=40,4");
        StartBattle(1, 2);
        var friend = Party.GetHero(2)!;
        Kill(friend);
        Hurt(Leader, 900);

        InputQueue.PressKey(Key.D);
        AwaitCall("on_enter_safe_zone");
        InputQueue.ReleaseKey(Key.D);
        // The dead friend is brought to the zone's respawn point as soon as the leader enters.
        AssertNear(new Vector2(40, 4), friend.position, within: 0.2f);
        StepSeconds(1);
        Assert.Equal((false, "safeZoneRelax"), (friend.damageable.Dead, StateOf(friend)));
        // 100 were left after the damage, and 300 came back: three times the hp_recovery of 100.
        Assert.Equal(400, Leader.damageable.curHp);

        ForgetCalls();
        InputQueue.PressKey(Key.A);
        AwaitCall("on_exit_safe_zone");
        // Read only after leaving, so that an equal value a second later proves that the healing
        // has ended.
        var hp = Leader.damageable.curHp;
        StepSeconds(1);
        Assert.Equal(("CmdMove", hp), (StateOf(friend), Leader.damageable.curHp));
    }

    [Fact]
    public void StrollersStayInSightOffTheWallsAndFollowTheSteeringInsideTheZone()
    {
        const float inSight = 5;
        LayOut(Village, wallAt: 26);
        StartBattle(1, 2, 3);
        var friends = Party.GetHeros().Where(hero => hero != Leader).ToList();
        // Strolling is random, so the distance is sampled over 20 seconds instead of once.
        for (var look = 0; look < 40; look++)
        {
            StepSeconds(0.5f);
            Assert.All(friends, friend => AssertNear(Leader.position, friend.position, within: inSight));
        }

        InputQueue.PressKey(Key.W);
        StepSeconds(0.2f);
        // Even inside the zone, friends follow while the leader is steered; they stroll again once
        // the key is released.
        Assert.All(friends, friend => Assert.Equal("CmdMove", StateOf(friend)));
        StepSeconds(1);
        InputQueue.ReleaseKey(Key.W);
        StepSeconds(1);
        Assert.All(friends, friend => Assert.Equal("safeZoneRelax", StateOf(friend)));
        Assert.All(friends, friend => AssertNear(Leader.position, friend.position, within: inSight));

        // The wall runs through the zone, whose cells on it are no place to stand.
        var zone = Party.safezone!;
        for (var draw = 0; draw < 200; draw++)
        {
            // The centre lies in the wall itself, so many draws would land there if cells were not
            // checked. The half unit beyond the radius of 3 leaves room for moving to a cell.
            var point = zone.GetRandomPosNear(new Vector2(26.5f, 8), 3);
            AssertNear(new Vector2(26.5f, 8), point, within: 3.5f);
            Assert.True(GridGraph.Current!.Nearest(point)!.Value.IsWalkable, $"{point} is in the wall.");
        }
    }

    [Fact]
    public void AHeroThatDiesInsideASafeZoneIsNeitherRevivedNorHealed()
    {
        Define("tb_hero", "{ id = 2, hp_recovery = 100 }");
        LayOut(Village);
        StartBattle(1, 2);
        // Lets the party enter the zone first. A hero that died before entering would be revived.
        Step();
        var hero = Party.GetHero(2)!;

        Kill(hero);
        StepSeconds(1);

        Assert.Equal((true, 0), (hero.damageable.Dead, hero.damageable.curHp));
    }

    [Fact]
    public void AfterAJumpBetweenSafeZonesHeroesStrollInTheNewOne()
    {
        LayOut(Village);
        LayOutSecondMap("safe from=2,2 size=7,7");
        StartBattle(1, 2);
        StepSeconds(1);

        SwitchTo(SecondMap);
        StepSeconds(40);

        // The centre of the new zone; its corners are about 4.95 away, so 5.5 covers all of it but
        // not the old zone.
        AssertNear(new Vector2(5.5f, 5.5f), Party.GetHero(2)!.position, within: 5.5f);
    }

    [Fact]
    public void AMountFightsBesideItsRiderAndCarriesItAgainWithoutKeepingAZonesHealing()
    {
        Content.Add(BattleAssets.Mount("pony"), BattleContent.Picture);
        Define("tb_hero", "{ id = 1, mount = 8, mount_model = 'pony' }");
        Define("tb_zuoqi", "{ id = 8, model = 'unit', skill_id = 100010, departure_range = 1600 }");
        Answer("get_zuoqi_property", "{ { 10, 500, 10000, 400 }, {} }");
        LayOut(Village);
        StartBattle(1);
        // Leaves time for the mount to arrive and the hero to get on.
        StepSeconds(3.5f);
        Assert.Equal(AnimStateEnumEx.RideIdle, Leader.frameAnimator!.curAnim);

        var mount = Dismount();
        Assert.Equal(AnimStateEnumEx.Idle, Leader.frameAnimator.curAnim);
        Assert.NotNull(mount.fsmSystem.GetGlobalAction<RumbleRegenerateAction>());
        // After this pause the hero rides again and the mount has left the party.
        StepSeconds(3.1f);
        Assert.Equal([1], Party.GetHerosId());

        Jump(FarEnd);
        Step(2);
        // The same mount object is used again, so healing that it got in the zone would still be
        // attached if nothing had removed it.
        Assert.Same(mount, Dismount());
        Assert.Null(mount.fsmSystem.GetGlobalAction<RumbleRegenerateAction>());

        RumbleCharacterController Dismount()
        {
            // Entering battle makes the hero dismount. Leaving it at once lets the countdown to
            // riding again begin.
            Leader.SetBattleState(true);
            Leader.SetBattleState(false);
            Step();
            return Party.GetCharacterByTypeId(CharacterType.Zuoqi, 8)!;
        }
    }
}
