/*
 * Covers how heroes and monsters move: following the joystick, keeping apart, going round walls,
 * catching up, chasing and walking home. The tests place units by hand, let the scene run for a
 * number of frames or seconds, and then compare positions and state names. Table rows and layouts
 * have to be set before StartBattle, which builds the map and the party from them. Distances carry
 * a tolerance, since the exact resting places are not fixed.
 */
using Wayfarer.Battle;
using Wayfarer.Core;
using Wayfarer.Game.Tests.World;
using Wayfarer.Host.Input;

namespace Wayfarer.Game.Tests.Battle;

public class WalkingTests : WorldTest
{
    [Fact]
    public void ThePartyFollowsTheJoystickAtItsSpeedAndSettlesApart()
    {
        StartBattle(1, 2, 3, 4);

        Steer(Key.D, 5);
        Assert.All(Party.GetHeros(), hero => Assert.Equal(("CmdMove", false), (StateOf(hero), hero.lookLeft)));
        // Five seconds of walking cover about 20 units, so the party moves at roughly 4 units a
        // second.
        AssertNear(Start + new Vector2(20, 0), Scene.leadPointManager.leadPoint, within: 3);
        StepSeconds(3);

        var heroes = Party.GetHeros();
        Assert.All(heroes, hero => Assert.Equal("Idle", StateOf(hero)));
        Assert.All(heroes, hero => AssertNear(Scene.leadPointManager.leadPoint, hero.position, within: 2));
        Assert.All(heroes, hero => Assert.DoesNotContain(
            heroes, other => other != hero && Vector2.Distance(hero.position, other.position) < 0.55f));
        AssertNear(Scene.leadPointManager.centerPoint, Scene.cameraManager.RealCamera.Transform.Position, 0.1f);
    }

    [Fact]
    public void FlockingPushesTheLivingApartAndDrawsThemToTheFront()
    {
        StartBattle();
        var (front, near, dead) = (Hero(0), Hero(0.75f), Hero(0, 0.75f));
        front.OnResetPos(At(0));
        near.OnResetPos(At(0.75f));
        dead.damageable.Dead = true;
        var flock = Party.flockCtrl;

        // The front hero is pushed left, away from its neighbour at 0.75. The dead hero is as
        // close to it but adds no push, which would show in the second coordinate.
        AssertNear(new Vector2(-5, 0), flock.GetIdleFlockSpeed(front), within: 0.001f);
        // The push to the right is 1.25, less a pull back to the front of one hundredth of the
        // distance: 0.75 * 0.01 = 0.0075. The front hero itself gets neither while moving.
        AssertNear(new Vector2(1.25f - 0.0075f, 0), flock.GetMoveFlockSpeed(near), within: 0.001f);
        Assert.Equal(Vector2.Zero, flock.GetMoveFlockSpeed(front));
        Assert.Equal(Vector2.Zero, flock.GetIdleFlockSpeed(dead));
    }

    [Fact]
    public void AHeroFindsItsWayRoundAWall()
    {
        LayOut(wallAt: 27);
        StartBattle(1, 2);
        var straggler = Party.GetHero(2)!;
        straggler.OnResetPos(new Vector2(30, 6));

        straggler.fsmSystem.Event(FsmEventEnum.ExitSafeZone);
        // Going above y = 12 shows that the hero takes the way round the wall at 27 and does not
        // press straight against it.
        StepUntil(() => straggler.position.y > 12, maxFrames: 300);
        StepUntil(() => StateOf(straggler) == "Idle", maxFrames: 300);

        AssertNear(Start, straggler.position, within: 2);
    }

    [Fact]
    public void AHeroFarBehindJumpsToTheTrail()
    {
        StartBattle(1, 2);
        Steer(Key.D, 5);
        // The key is held again so that the party is still under way when the hero is put far
        // back. Two frames are too few to walk that distance, so only a jump explains where it
        // ends up.
        InputQueue.PressKey(Key.D);
        var straggler = Party.GetHero(2)!;
        straggler.OnResetPos(new Vector2(2, 2));

        Step(2);

        AssertNear(Scene.leadPointManager.prevLeadPoints[1], straggler.position, within: 0.5f);
    }

    [Fact]
    public void RangesOfZeroDoNotStopTheParty()
    {
        Define("tb_hero", "{ id = 2, warn_range = 0, departure_range = 0 }");
        // All three ranges are zero before the battle starts. Taken as limits they would pin the
        // heroes to the spot, whereas two seconds at about 4 units should bring them some 8 units
        // on.
        RumbleLeadPointManager.rangeCenter = 0;
        StartBattle(1, 2);

        Steer(Key.D, 2);

        Assert.All(Party.GetHeros(), hero => Assert.InRange(hero.position.x, Start.x + 6, Start.x + 20));
    }

    [Fact]
    public void NobodyMovesWhileTheScriptsPauseTheGame()
    {
        StartBattle(1);
        InputQueue.PressKey(Key.D);
        // Half a second or so of walking comes first, with the key held throughout, so that only
        // the pause can explain why the leader then stands still.
        Step(30);
        Client.IsPauseTime = true;
        var place = Leader.position;

        Step(30);

        Assert.Equal(place, Leader.position);
    }

    [Fact]
    public void AMonsterIdlesAboutItsHomeChasesWhatItSeesAndWalksBackHealing()
    {
        var home = new Vector2(36, 8);
        Define("tb_monster", $"{{ id = {Wolf}, warn_range = 600, hp_recovery = 100, spells = {{ 1 }} }}");
        Define("tb_spell", "{ id = 1, skill_id = 1 }");
        Define("tb_active_skill", "{ id = 1, target = 1, attack_range = 100 }");
        Define("tb_target_type", "{ id = 1, camp = 2, target_type = 1 }");
        Define("tb_hero", "{ id = 1, warn_range = 0 }");
        LayOut($"monster {Wolf} at=36,8");
        StartBattle(1);
        StepSeconds(12);
        var wolf = Units(RumbleCampEnum.Monster).Single();
        Assert.Equal("Wander", StateOf(wolf));
        // The lower bound shows that the wolf has really left its home, the upper one that it
        // wanders no more than about two units.
        Assert.InRange(Vector2.Distance(home, wolf.position), 0.01f, 2.1f);

        Jump(wolf.position + new Vector2(-5.5f, 0));
        StepUntil(() => StateOf(wolf) == "Chase", maxFrames: 11);
        StepSeconds(1);
        AssertNear(Leader.position, wolf.position, within: 3);

        // Out of its reach: it waits five seconds, then goes home.
        Hurt(wolf, 500);
        Leader.OnResetPos(new Vector2(5, 8));
        StepSeconds(4.8f);
        Assert.Equal("Chase", StateOf(wolf));
        StepUntil(() => StateOf(wolf) == "Back", maxFrames: 30);
        // The wolf is set down 4.5 units from home so that the rest of the walk fits into 120
        // frames. It has to arrive by itself, within 0.4 units.
        wolf.OnResetPos(home + new Vector2(-4.5f, 0));
        StepUntil(() => StateOf(wolf) == "Idle", maxFrames: 120);
        AssertNear(home, wolf.position, within: 0.4f);
        Assert.Equal(600, wolf.damageable.curHp);
    }

    /// <summary>
    /// An empty zone and a wall at -1 leave open ground, the only case in which the monster reacts.
    /// The second puts a wall in its line of sight, the third a safe zone around the hero.
    /// </summary>
    [Theory]
    [InlineData("", -1, true)]
    [InlineData("", 26, false)]
    [InlineData("safe from=20,4 size=6,8", -1, false)]
    public void AMonsterNoticesOnlyHeroesInSightAndOutsideSafeZones(string zone, int wallAt, bool notices)
    {
        Answer("GetOpenSafeZone", "true");
        LayOut(zone, wallAt);
        StartBattle(1);
        Step();

        var monster = Monster(4, acts: true);
        Step(10);

        Assert.Equal(notices, StateOf(monster) != "Idle");
    }

    [Fact]
    public void ARunnerVanishesInItsOwnUpdate()
    {
        StartBattle(1);
        var monster = Monster(10);
        var runner = new CharacterBehaviour_Runner();
        runner.Init(monster, [1, 0, 1000]);

        // The test calls only Init and OnEnter; everything after that has to come from the scene's
        // own stepping.
        runner.OnEnter();
        StepSeconds(1.1f);

        Assert.Empty(Units(RumbleCampEnum.Monster));
        Assert.False(monster.view.trans.IsAlive());
        // The position can still be read after the view is gone, and it shows that the monster ran
        // about 3 units, from 10 to 13, before it vanished.
        AssertNear(At(13), monster.position, within: 0.2f);
    }
}
