using Wayfarer.Battle;
using Wayfarer.World;

namespace Wayfarer.Game.Tests.World;

public class StoryTriggerTests : WorldTest
{
    private const string Drama = "effect = 4";
    private const string Sequence = "effect = 7";

    public StoryTriggerTests()
    {
        Run("story_index = 1");
        Define("tb_map_trigger", $"{{ id = 1, {Drama}, effect_arg1 = 71 }}, {{ id = 2, {Drama}, effect_arg1 = 72 }}");
    }

    private List<long> Dramas => Calls("req_drama").ConvertAll(call => (long)call[0]!);

    [Fact]
    public void ASequenceRunsInOrderAndItsTriggerFiresAgainOnlyOnceItHasEnded()
    {
        Define("tb_map_trigger", $"{{ id = 3, {Sequence}, effect_arg1 = 1, effect_arg2 = 2 }}");
        LayOut("trigger 3 on=WayPoint at=24,8 size=4,4 count=2");
        StartBattle(1);

        for (var heard = 1; heard <= 4; heard++)
        {
            Step(5);
            Assert.Equal(heard, Dramas.Count);
            BattleEvent.DramaFinished(0);
        }

        Step(5);
        Assert.Equal([71, 72, 71, 72], Dramas);
    }

    [Fact]
    public void TriggersListenOnlyOnTheirOwnMapAndTheStoryIsSavedOnceInALaterScene()
    {
        LayOut("trigger 1 on=UseSkill skill=5 at=24,8 count=9\ntrigger 2 on=GroupDead at=24,8");
        Answer("req_drama", "Native.BattleEvent.DramaFinished");
        StartBattle(1);
        EnterScene();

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
        Define("tb_map_trigger", $"{{ id = 3, {step} }}, {{ id = 4, {Sequence}, effect_arg1 = 3, effect_arg2 = 2 }}");
        LayOut("trigger 4 on=EnterScene at=24,8\ntrigger 98 on=EnterScene at=24,8");
        Answer("req_drama", "Native.BattleEvent.DramaFinished");
        StartBattle(1);
        Step(5);

        Assert.Equal(72, Dramas[^1]);
        Assert.DoesNotContain(GamePlay.Instance.triggers, trigger => trigger.triggered);
        ExpectError(error);
        ExpectError("id:98");
    }

    [Fact]
    public void ALockReachesEveryMonsterOfItsRowAndNoOther()
    {
        StartBattle(1);
        var (locked, other) = (Monster(6), Monster(-6));
        var arguments = $"effect_arg1 = {locked.info.curInfo.configId}, effect_arg2 = 2";
        Define("tb_map_trigger", $"{{ id = 3, effect = 1, {arguments} }}, {{ id = 4, effect = 2, {arguments} }}");

        TriggerEffect.CreateEffect(3)!.DoFunction(null, null);
        Assert.True(locked.damageable.lockHp);
        Assert.False(other.damageable.lockHp || Leader.damageable.lockHp);

        TriggerEffect.CreateEffect(4)!.DoFunction(null, null);
        Assert.False(locked.damageable.lockHp);
    }
}
