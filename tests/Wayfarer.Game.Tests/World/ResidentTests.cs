/*
 * Drives buildings and characters through the script bridge: each test defines table rows, lays
 * out a map, starts a battle and then plays the script's part by raising the CS4Lua notifications.
 * Presses go out as recorded calls, while the notification brings the result back and changes the
 * world. The answers of the script must be set before the notification that makes the game ask for
 * them.
 */
using Wayfarer.Host.Ui;
using Wayfarer.Scripting;
using Wayfarer.World;

namespace Wayfarer.Game.Tests.World;

/// <summary>What comes of a press on a building or a character, from the request to the changed world.</summary>
public class ResidentTests : ObjectTest
{
    private const string Price = "consume_msic = { 11 }, consume_value = { 5 }";

    /// <summary>
    /// Three goods in stock fall short of the full price of 5 but cover the 2 left after an
    /// instalment, which is what turns the label from red to black.
    /// </summary>
    public ResidentTests() => Answer("get_goods_count", "3");

    [Fact]
    public void ABuildingIsPaidOffInInstalmentsAndComesBackBuilt()
    {
        Define("tb_build", $"{{ id = 1, before_model = 'site', model = 'hut', consume_type = 1, {Price} }}");
        LayOut("building 1 at=26,8");
        StartBattle(1);
        var site = Only<Building>();
        var button = (InteractButtonWithNum)site.buttonCtrl.button!;
        var count = button.root.GetComponentInChildren<Label>()!;
        Assert.Equal("<#E71313>5</color>", count.Text);

        site.OnInteracted();
        // The second press comes before any notification, so it must not send a second request.
        site.OnInteracted();
        Assert.Single(Calls("req_build"));
        // With 3 of 5 paid, the label must show 2.
        Answer("get_building_costed", $"{{ [{Wood}] = 3 }}");
        CS4Lua.OnNotifyBuild!(1, false);
        StepSeconds(1.1f);
        button.button.Clicked.Raise();
        Assert.True(Scene.pauseBattle);
        StepSeconds(0.2f);
        button.button.Clicked.Raise();
        // The first click is reported with false and leaves the battle paused; the second is
        // reported with true and resumes it.
        Assert.Equal([[site, false], [site, true]], Calls("OnClickInteracted"));
        Assert.Equal(("<#000000>2</color>", false), (count.Text, Scene.pauseBattle));

        site.OnInteracted();
        Answer("check_building_is_built", "true");
        CS4Lua.OnNotifyBuild(1, true);
        StepSeconds(2);
        var hut = Only<Building>();
        hut.OnInteracted();

        Assert.Equal((0, 1), (CountOf("site"), CountOf("hut")));
        Assert.IsType<InteractButton>(hut.buttonCtrl.button);
        Assert.Equal((2, 1), (Calls("req_build").Count, Calls("click_building").Count));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("late", 1)]
    public void ACharacterThatHasGivenItsDropComesBackOnlyInAUsedModel(string usedModel, int left)
    {
        Define("tb_npc", $"{{ id = 1, model = 'npc', used_model = '{usedModel}', {Price} }}");
        LayOut("npc 1 at=26,8");
        StartBattle(1);
        Only<Npc>();

        Answer("check_npc_can_interaction", "false");
        // No character 2 is laid out, so its drop must not pause the battle.
        CS4Lua.OnNotifyNpcDrop!(2, Wood, 1);
        Assert.False(Scene.pauseBattle);
        CS4Lua.OnNotifyNpcDrop(1, Wood, 1);
        StepSeconds(2);

        Assert.Equal((left, left), (Shown<Npc>().Count, CountOf("late")));
        Assert.Equal((0, 0), (CountOf("npc"), CountOf("interact_icon")));
        Assert.Single(Calls("on_feed_over_npc"));
    }

    [Fact]
    public void AGuideEndsTheStoryAMercenaryJoinsAndAThirdKindRunsAnEffect()
    {
        Run("story_index = 1");
        Define("tb_map_trigger", "{ id = 1, effect = 4, effect_arg1 = 71 }");
        Define("tb_npc", $$"""
            { id = 1, model = 'npc', npc_type = 7, {{Price}} }, { id = 2, model = 'npc', npc_type = 4, value = 3 },
            { id = 3, model = 'npc', npc_type = 8, type_msic = 1, {{Price}} }
            """);
        LayOut("npc 1 at=26,8\nnpc 2 at=22,8\nnpc 3 at=24,10");
        StartBattle(1);
        Only<Mercenary>().OnInteracted();
        ForgetCalls();

        CS4Lua.OnNotifyNpcOp!(1, false);
        StepSeconds(1.5f);
        CS4Lua.OnNotifyNpcOp(3, false);
        StepSeconds(1.5f);

        string[] news = ["on_feed_over_npc", "req_save_map_data", "req_npc_op", "on_feed_over_npc", "req_drama"];
        // The filter drops unrelated calls but keeps order and repeats, so a doubled or swapped
        // call still fails.
        Assert.Equal(news, CalledNames().Where(news.Contains));
        Assert.Equal(StoryStateEnum.BuildVillage, GamePlay.Instance.storyIndex);
        Assert.Equal([1, 3], Party.GetHerosId());
    }
}
