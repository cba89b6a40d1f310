/*
 * Checks map triggers and the effects they start, from the event that fires them to dramas, locks,
 * party changes, camera sweeps and map switches. Rows of tb_map_trigger describe the effects, and
 * the placements bind a row to an event and a place. A sequence row names two further rows and
 * waits for the first to end before it starts the second. Dramas end when
 * BattleEvent.DramaFinished is raised, either by the test itself or by the scripted answer to
 * req_drama.
 */
using Wayfarer.Battle;
using Wayfarer.Host.Input;
using Wayfarer.World;

namespace Wayfarer.Game.Tests.World;

public class StoryTriggerTests : WorldTest
{
    private const string Drama = "effect = 4";
    private const string Sequence = "effect = 7";

    public StoryTriggerTests()
    {
        Run("story_index = 1");
        // These two rows serve as steps in the sequences below, and their differing drama ids, 71
        // and 72, reveal which step ran.
        Define("tb_map_trigger", $"{{ id = 1, {Drama}, effect_arg1 = 71 }}, {{ id = 2, {Drama}, effect_arg1 = 72 }}");
    }

    /// <summary>
    /// Counts from the last ForgetCalls on, and SwitchTo makes such a call, so after a map switch
    /// the list holds new dramas only. Script integers arrive as long.
    /// </summary>
    private List<long> Dramas => Calls("req_drama").ConvertAll(call => (long)call[0]!);

    [Fact]
    public void ASequenceRunsInOrderAndItsTriggerFiresAgainOnlyOnceItHasEnded()
    {
        Define("tb_map_trigger", $"{{ id = 3, {Sequence}, effect_arg1 = 1, effect_arg2 = 2 }}");
        LayOut("trigger 3 on=WayPoint at=24,8 size=4,4 count=2");
        StartBattle(1);

        // The party starts at 24,8, inside the trigger's area. Two firings of two steps give four
        // dramas, and each must wait for the previous one to be finished: five frames without that
        // call add none.
        for (var heard = 1; heard <= 4; heard++)
        {
            Step(5);
            Assert.Equal(heard, Dramas.Count);
            BattleEvent.DramaFinished(0);
        }

        // A count of 2 is now used up, so standing in the area must not bring a fifth drama.
        Step(5);
        Assert.Equal([71, 72, 71, 72], Dramas);
    }

    [Fact]
    public void TriggersListenOnlyOnTheirOwnMapAndTheStoryIsSavedOnceInALaterScene()
    {
        LayOut("trigger 1 on=UseSkill skill=5 at=24,8 count=9\ntrigger 2 on=GroupDead at=24,8");
        Answer("req_drama", "Native.BattleEvent.DramaFinished");
        StartBattle(1);
        // The scene is entered again after the battle has started, so handlers left over from
        // before would show up as a second drama or a second save.
        EnterScene();

        // Skill 6 does not match the trigger's skill 5 and must leave no drama.
        BattleEvent.UseSkill(6);
        BattleEvent.UseSkill(5);
        BattleEvent.StoryIndexChange(2);
        Assert.Equal([71], Dramas);
        Assert.Equal("""{"storyIndex":2}""", Assert.Single(Calls("req_save_map_data"))[0]);

        SwitchTo(SecondMap);
        BattleEvent.UseSkill(5);
        BattleEvent.GroupDead();
        Assert.Empty(Dramas);
    }

    [Theory]
    [InlineData("effect = 7, effect_arg1 = 3, effect_arg2 = 1", "contains itself")]
    [InlineData("effect = 7, effect_arg1 = 99, effect_arg2 = 1", "id:99")]
    [InlineData("effect = 3, effect_arg1 = 99", "id:99")]
    [InlineData("effect = 9, effect_arg1 = 99", "id:99")]
    public void AFaultyStepIsLoggedAndTheSceneGoesOn(string step, string error)
    {
        // Row 3 is the faulty step and row 4 runs it before row 2. Drama 72 as the last one
        // therefore proves that the sequence went past the fault. In the first case row 3 names
        // itself, which would recurse without end if it were not caught.
        Define("tb_map_trigger", $"{{ id = 3, {step} }}, {{ id = 4, {Sequence}, effect_arg1 = 3, effect_arg2 = 2 }}");
        LayOut("trigger 4 on=EnterScene at=24,8\ntrigger 98 on=EnterScene at=24,8");
        Answer("req_drama", "Native.BattleEvent.DramaFinished");
        StartBattle(1);
        Step(5);

        Assert.Equal(72, Dramas[^1]);
        // A trigger left in the triggered state would be stuck, waiting for a step that cannot
        // end.
        Assert.DoesNotContain(GamePlay.Instance.triggers, trigger => trigger.triggered);
        ExpectError(error);
        ExpectError("id:98");
    }

    [Fact]
    public void ALockReachesEveryMonsterOfItsRowAndNoOther()
    {
        StartBattle(1);
        var (locked, other) = (Monster(6), Monster(-6));
        // The effect finds its monsters by the config id of the row, so the other monster, made
        // from another row, must stay unlocked.
        var arguments = $"effect_arg1 = {locked.info.curInfo.configId}, effect_arg2 = 2";
        Define("tb_map_trigger", $"{{ id = 3, effect = 1, {arguments} }}, {{ id = 4, effect = 2, {arguments} }}");

        TriggerEffect.CreateEffect(3)!.DoFunction(null, null);
        Assert.True(locked.damageable.lockHp);
        Assert.False(other.damageable.lockHp || Leader.damageable.lockHp);

        TriggerEffect.CreateEffect(4)!.DoFunction(null, null);
        Assert.False(locked.damageable.lockHp);
    }

    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(1, 1, false)]
    public void APrologueLendsAHeroAndEndsOnAnotherMapAfterTheWipe(int rebuildParty, int members, bool staysDead)
    {
        // Sequence 7 lends the hero and then places the wolf when the scene is entered. Sequence 8
        // runs once the group is dead, and its last step leads to map 2. With rebuildParty 0 the
        // two members arrive as they are, the leader still dead; with 1 a single living hero
        // remains.
        Define("tb_map_trigger", $$"""
            { id = 3, effect = 3, effect_arg1 = {{LateHero}} }, { id = 4, effect = 9, effect_arg1 = {{Wolf}} },
            { id = 5, effect = 8 }, { id = 6, effect = 5, effect_arg1 = 2, effect_arg2 = {{rebuildParty}} },
            { id = 7, {{Sequence}}, effect_arg1 = 3, effect_arg2 = 4 },
            { id = 8, {{Sequence}}, effect_arg1 = 5, effect_arg2 = 6 }
            """);
        LayOut("trigger 7 on=EnterScene at=28,4\ntrigger 8 on=GroupDead at=24,8");
        Answer("GetCanStopBattleUpdate", "true");
        StartBattle(1);
        StepSeconds(1);
        Assert.Equal([1, LateHero], Party.GetHerosId());
        Assert.Single(Units(RumbleCampEnum.Monster));

        Party.AllHeroDead();
        StepSeconds(3);

        Assert.Equal((SecondMap, BattleState.Normal), (Scene.curMapId, Scene.state));
        Assert.Equal(StoryStateEnum.HeroBeKilledInSand, GamePlay.Instance.storyIndex);
        Assert.Equal((members, staysDead), (Party.heros.Count, Leader.damageable.Dead));
    }

    /// <summary>
    /// The sweep ends between 4.8 and 5.2 seconds. The earlier cases teleport in the middle of it,
    /// the last one after it.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(2, false)]
    [InlineData(4.8f, false)]
    [InlineData(5.2f, true)]
    public void ACameraSweepHandsControlBackEvenIfATeleportTakesTheCamera(float seconds, bool isOver)
    {
        Define("tb_map_trigger", "{ id = 3, effect = 6 }");
        LayOut("trigger 3 on=UseSkill skill=5 at=60,8");
        StartBattle(1);
        var trigger = GamePlay.Instance.triggers.Single();
        BattleEvent.UseSkill(5);
        StepSeconds(seconds);
        Assert.Equal(isOver, trigger.runningOut);

        Scene.FastTeleport(Start, FirstMap);
        // Steer releases the key without stepping another frame, so isMoving still tells of the
        // last steered frame.
        Steer(Key.D, 4);

        Assert.True(trigger.runningOut && Scene.leadPointManager.isMoving);
    }
}
