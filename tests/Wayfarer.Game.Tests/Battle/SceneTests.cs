/*
 * Runs a battle scene and checks what passes between it and the scripts, the camera, the animators
 * and the game-master commands. A test first lays down script answers or table rows, because
 * StartBattle reads them, and then moves the scene on with stepped time, key input or direct
 * calls. Results are read from the scene's own state or from the script calls recorded by name,
 * which ForgetCalls empties when the start-up calls would get in the way.
 */
using Wayfarer.Battle;
using Wayfarer.Game.Tests.World;
using Wayfarer.Host.Input;
using Wayfarer.Scripting;
using Wayfarer.World;

namespace Wayfarer.Game.Tests.Battle;

public class SceneTests : WorldTest
{
    private static BattleCameraCtrl CameraCtrl => Scene.cameraManager.cameraCtrl;

    [Fact]
    public void ANewGameStartsTheStoryAndTakesThePlayersDataFromTheScripts()
    {
        Run("story_index = 0");
        // The scripts answer by position: 7 is the level, true the dummy flag, then the dummy ids,
        // and 11 and 12 the opened buildings. The id 1 << 40 does not fit into 32 bits, so it
        // would come out wrong if it were narrowed on the way.
        Answer("GetPlayerInitData", "{ 7, true, { 1 << 40 }, 2, 3, { 11, 12 }, '' }");
        Answer("GetOpenedBuildingList", "{ 13 }");
        StartBattle(1);
        var data = Scene.sceneData;

        Assert.Equal([["""{"storyIndex":1}"""]], Calls("req_save_map_data"));
        Assert.Equal((7, true, 2), (data.playerLv, data.isOpenDummy, data.zuShiJiebie));
        Assert.Equal((3, 3), (data.yinhunLevel, data.monsterRebornLevel));
        Assert.Equal([1L << 40], data.listDummyId);
        Assert.Equal([11, 12], data.listBuildingOpened);
        Assert.Equal(["1"], Calls("get_addSkill_cids_wore")[^1]);

        // A new level also makes the scene ask for the building list again, which is why 13
        // replaces 11 and 12.
        Run("Native.CS4Lua.OnNotifyPlayerLv(8)");
        Assert.Equal((8, 13), (data.playerLv, data.listBuildingOpened!.Single()));
    }

    [Fact]
    public void ThePositionIsReportedEveryTwentySecondsAndIdlenessOncePerPause()
    {
        Define("tb_game_config", "{ id = 40, value = { 5999 } }");
        StartBattle(1);
        ForgetCalls();

        StepSeconds(5.1f);
        Assert.Single(Calls("OnLongTimeNoInput"));
        // Eight more idle seconds bring no second report; only the key press below ends the pause
        // and lets a new one count. The steps add up to 5.1 + 8 + 1 + 6.5 = 20.6 seconds, just
        // past a single position report.
        StepSeconds(8);
        Steer(Key.D, 1);
        StepSeconds(6.5f);

        Assert.Equal(2, Calls("OnLongTimeNoInput").Count);
        Assert.Equal([[1L, 1L, Scene.leadPointManager.leadPoint]], Calls("OnMapMove"));
    }

    [Fact]
    public void OnlyACameraMoveThatRunsItsTimeCallsBack()
    {
        StartBattle(1);
        List<string> finished = [];
        CameraCtrl.SetLock(false, null);

        CameraCtrl.moveCtrl.Move(At(5), 0, () => finished.Add("jump"));
        // The duration is in milliseconds, so after half a second the view is halfway from 5 to
        // 15, at 10. The jump before it has no duration, and its callback is expected to stay
        // silent.
        CameraCtrl.moveCtrl.Move(At(15), 1000, () => finished.Add("timed"));
        StepSeconds(0.5f);
        AssertNear(At(10), CameraCtrl.viewBounds.Center, within: 0.25f);
        StepSeconds(0.6f);
        CameraCtrl.moveCtrl.Move(At(30), 1000, () => finished.Add("cancelled"));
        // Locking onto the leader cuts the third move short, so its callback must not run, and the
        // camera has four seconds to get back to the leader.
        CameraCtrl.SetLock(true, Leader);
        StepSeconds(4);

        Assert.Equal(["timed"], finished);
        AssertNear(Leader.position, CameraCtrl.viewBounds.Center, within: 0.01f);
    }

    [Fact]
    public void InAFightTheCameraFramesTheHeroesRatherThanWhereThePlayerStopped()
    {
        StartBattle(1, LateHero);
        var (centre, frame) = (Scene.leadPointManager.position, PartyFrame.Instance);
        var (first, second) = (Party.GetHero(1)!, Party.GetHero(LateHero)!);
        Assert.Same(frame, CameraCtrl.target);

        first.OnResetPos(centre + new Vector2(0, 4));
        second.OnResetPos(centre + new Vector2(0, 2));
        AssertNear(centre, frame.position, within: 0.001f);

        // One hero in battle is enough to change the framing. The frame goes to the middle of both
        // heroes, (4 + 2) / 2 = 3 above the centre.
        first.SetBattleState(true);
        AssertNear(centre + new Vector2(0, 3), frame.position, within: 0.001f);
        // The middle would now be (4 + 16) / 2 = 10 above the centre, but the frame is held at 5
        // units from it.
        second.OnResetPos(centre + new Vector2(0, 16));
        AssertNear(centre + new Vector2(0, 5), frame.position, within: 0.001f);
    }

    [Fact]
    public void AnAnimationCallsBackOnceUnlessItIsReplacedAndWaitsWhileFrozen()
    {
        StartBattle();
        var animator = Hero().frameAnimator!;
        List<string> finished = [];

        animator.PlayAnimByLoop(AnimStateEnumEx.None, 1, 1, () => finished.Add("missing"));
        animator.PlayAnimByLoop(AnimStateEnumEx.Skill1, 1, 1, () => finished.Add("replaced"));
        // Skill2 takes the place of Skill1, whose callback is dropped. Skill3 starts inside the
        // callback of Skill2, so clearing the finished callback must not wipe the one just set.
        animator.PlayAnimByLoop(AnimStateEnumEx.Skill2, 1, 1, () =>
            animator.PlayAnimByLoop(AnimStateEnumEx.Skill3, 1, 1, () => finished.Add("chained")));
        animator.SetFreeze(true);
        StepSeconds(2);
        Assert.Equal(["missing"], finished);

        animator.SetFreeze(false);
        StepSeconds(2);
        Assert.Equal(["missing", "chained"], finished);
    }

    [Fact]
    public void GameMastersSetAttributesAndSkipTheGuide()
    {
        Run("story_index = 1");
        StartBattle(1, 2);
        var (first, second) = (Party.GetHero(1)!, Party.GetHero(2)!);

        // With zero for both hero and attribute, 77 reaches the first hero's attack but leaves its
        // move speed at 400 and its heal rate at 0. The next call names hero 2 and the attribute
        // outright.
        CS4Lua.SetHeroAttrValue(0, 0, 77);
        CS4Lua.SetHeroAttrValue(2, (int)HeroAttr.Atk, 5);
        CS4Lua.GMSkipGuide();

        Assert.Equal((77, 5), (first.GetAttack(), second.GetAttack()));
        Assert.Equal((400, 0), (first.GetAttr(HeroAttr.MoveSpeed), first.GetAttr(HeroAttr.HealRate)));
        Assert.False(GamePlay.Instance.InStoryMode());
        Assert.Equal(["""{"storyIndex":4}"""], Calls("req_save_map_data")[^1]);
    }
}
