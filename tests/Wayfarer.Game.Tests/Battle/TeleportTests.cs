/*
 * Follows Scene.Teleport and FastTeleport from the call to the moment the player has control
 * again, including the ways they can be interrupted. An animated teleport takes over four seconds
 * and holds the scene in GroupTeleport, so the tests step time to a chosen moment, disturb it
 * there, and step on past its end. They then check that the callback count, the scene state, the
 * mask and the camera size are as they should be.
 */
using Wayfarer.Battle;
using Wayfarer.Game.Tests.World;
using Wayfarer.Host.Input;

namespace Wayfarer.Game.Tests.Battle;

public class TeleportTests : WorldTest
{
    private static float CameraSize => Scene.cameraManager.ConstantVirtualCamera.OrthographicSize;

    [Fact]
    public void AnAnimatedTeleportCarriesSixHeroesAndHandsControlBack()
    {
        LayOut($"monster {Wolf} at=152,8");
        StartBattle(1, 2, 3, 4, LateHero);
        // This is the sixth hero, beside the five given to StartBattle.
        Hero(acts: true);
        var (size, arrivals) = (CameraSize, 0);
        ForgetCalls();

        Scene.Teleport(FarEnd, () => arrivals++);
        StepSeconds(4);
        Assert.Equal(BattleState.GroupTeleport, Scene.state);
        Assert.All(Party.GetHeros(), hero => Assert.True(hero.damageable.invulnerable));
        // The wolf stands near the far end, but it must not appear before the teleport is over; it
        // is counted once control is back.
        Assert.Empty(Units(RumbleCampEnum.Monster));
        StepUntil(() => arrivals > 0, maxFrames: 180);

        Assert.Equal([[true], [false]], Calls("set_active_mask"));
        Assert.Equal([[1L, 1L, FarEnd]], Calls("OnMapMove"));
        Assert.Equal(size, CameraSize);
        Assert.All(Party.GetHeros(), hero => AssertNear(FarEnd, hero.position, within: 7.5f));

        StepSeconds(1.1f);
        Steer(Key.A, 0.5f);
        Assert.All(Party.GetHeros(), hero => Assert.Equal(
            ("CmdMove", false), (StateOf(hero), hero.damageable.invulnerable)));
        Assert.Single(Units(RumbleCampEnum.Monster));
        Assert.Equal(1, arrivals);
    }

    /// <summary>
    /// The delays put the departure at the very start, at points on the way and at five seconds.
    /// With no hero left to wait for, the teleport must still call back exactly once and leave the
    /// scene unpaused.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1.55f)]
    [InlineData(1.9f)]
    [InlineData(4.75f)]
    [InlineData(5)]
    public void ATeleportCallsBackEvenIfEveryoneLeavesMeanwhile(float secondsBeforeLeaving)
    {
        StartBattle(1, 2, 3);
        var arrivals = 0;

        Scene.Teleport(FarEnd, () => arrivals++);
        StepSeconds(secondsBeforeLeaving);
        Party.GetHeros().ForEach(Party.RemoveHero);
        StepSeconds(8);

        Assert.Equal((1, BattleState.Normal, false), (arrivals, Scene.state, Scene.pauseBattle));
    }

    [Fact]
    public void AFastTeleportReturnsToTheRespawnPointWithoutALoad()
    {
        StartBattle(1, 2);
        Jump(FarEnd);
        StepSeconds(1);
        Kill(Party.GetHero(2)!);
        ForgetCalls();

        // The party is already on this map, so it must stand at the respawn point before a single
        // frame is stepped, with no load announced. Hero 2 was killed above to show that the dead
        // come back alive.
        Scene.FastTeleport(Vector2.Zero, FirstMap);

        Assert.Equal(Start, Leader.position);
        Assert.Empty(Calls("OnStartLoadMap"));
        StepSeconds(3);
        Assert.Equal((BattleState.Normal, false), (Scene.state, Scene.pauseBattle));
        Assert.All(Party.GetHeros(), hero => Assert.Equal(("Idle", false), (StateOf(hero), hero.damageable.Dead)));
    }

    [Fact]
    public void ATeleportThatIsCutShortDoesNotReachIntoTheNextScene()
    {
        StartBattle(1);
        var size = CameraSize;
        Scene.Teleport(FarEnd, () => Assert.Fail("The teleport outlived its scene."));
        StepSeconds(1);

        // The new scene begins one second into the teleport. Eight more seconds outlast what was
        // left of it, so a leftover step would call the failing callback, move the leader or
        // change the camera size.
        EnterScene();
        StepSeconds(8);

        Assert.Equal((size, Start), (CameraSize, Leader.position));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(2.5f)]
    public void ATeleportThatASwitchOvertakesEndsOnTheNewMap(float secondsBeforeSwitch)
    {
        StartBattle(1);
        Scene.Teleport(FarEnd);
        StepSeconds(secondsBeforeSwitch);

        SwitchTo(SecondMap);
        StepSeconds(8);

        // Whether the switch comes early or late, the mask must end up hidden, and the leader must
        // stand at the new map's respawn point and not at FarEnd.
        Assert.Equal([[false]], Calls("set_active_mask"));
        AssertNear(Scene.mapManager.GetRespawnPoint(), Leader.position, within: 0.5f);
    }
}
