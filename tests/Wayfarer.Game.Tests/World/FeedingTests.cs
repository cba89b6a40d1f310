/*
 * Covers handing items over to characters and buildings: what is owed, what is offered, when the
 * button may be pressed, and what is cleaned up when a feeding is cut short. The constructor gives
 * both kinds a price of five wood and a bag holding one, and single tests override these answers
 * before the battle starts. A feeding is set off through the CS4Lua hooks that the scripts would
 * call, then interrupted or left to run.
 */
using SysMixGame;
using Wayfarer.Battle;
using Wayfarer.Game.Tests.Battle;
using Wayfarer.Scripting;
using Wayfarer.World;

namespace Wayfarer.Game.Tests.World;

public class FeedingTests : ObjectTest
{
    private const string Price = "consume_msic = { 11 }, consume_value = { 5 }";

    public FeedingTests()
    {
        Define("tb_npc", $"{{ id = 1, model = 'npc', {Price} }}");
        Define("tb_build", $"{{ id = 1, before_model = 'site', model = 'hut', consume_type = 1, {Price} }}");
        Answer("get_goods_count", "1");
    }

    /// <summary>
    /// Each case ends the feeding by a different route, and all of them must unpause the battle,
    /// end the leader's invulnerability and report the end once.
    /// </summary>
    [Theory]
    [InlineData("out of view")]
    [InlineData("refresh")]
    [InlineData("switch")]
    [InlineData("new scene")]
    public void AFeedingThatIsCutShortFreesThePartyAndReleasesTheViewOnce(string cut)
    {
        LayOut("npc 1 at=26,8");
        StartBattle(1);
        Only<Npc>();
        var key = BattleAssets.Hero("npc");

        // A reference of the test's own, which a second release would take.
        ResModule.LoadGoAsync(key, _ => { }, null);
        Answer("check_npc_can_show", "false");
        CS4Lua.OnNotifyNpcOp!(1, true);
        Step();
        Assert.True(Scene.pauseBattle && Leader.damageable.invulnerable);

        Action interrupt = cut switch
        {
            "out of view" => () => Jump(FarEnd),
            "refresh" => Scene.OnRefreshMap,
            "switch" => () => CS4Lua.GMOpenScene(SecondMap),
            _ => EnterScene,
        };
        interrupt();
        StepSeconds(3);

        Assert.False(Scene.pauseBattle || Leader.damageable.invulnerable);
        Assert.Single(Calls("on_feed_over_npc"));
        // Only the test's own reference may be left: 0 would mean that the view was released
        // twice, 2 that it was never released.
        Assert.Equal(1, References(key));
        Assert.Equal(0, CountOf("interact_icon"));
        Assert.DoesNotContain(Subscribers, handler => handler.Contains("OnNotify", StringComparison.Ordinal));
    }

    /// <summary>
    /// The price is 5. With 3 paid and 1 owned, 2 are due and 1 is handed over. Overpaying by 2
    /// leaves 0 due, not -2, and still asks. With nothing owned and 5 due, the press ends in
    /// CheckConsumeEnough instead of a request.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 2, 1, true)]
    [InlineData(0, 9, 5, 5, true)]
    [InlineData(7, 0, 0, 0, true)]
    [InlineData(0, 0, 5, 0, false)]
    public void ACharacterAsksForWhatIsOwnedOfWhatIsDue(int paid, int owned, int due, int handedOver, bool asks)
    {
        LayOut("npc 1 at=26,8");
        Answer("get_npc_costed", $"{{ {{ cid = {Wood}, count = {paid} }} }}");
        Answer("get_goods_count", $"{owned}");
        StartBattle(1);
        var npc = Only<Npc>();

        Assert.Equal(asks, npc.OnInteracted());
        Assert.Equal(due, npc.fromFeedInfos![0].count);
        Assert.Equal(handedOver, npc.feedInfos[0].count);
        Assert.Equal(asks ? "req_npc_drop" : "CheckConsumeEnough", CalledNames()[^1]);
    }

    [Fact]
    public void ABuildingCopesWithOverpaymentUnknownItemsAndAMissingCount()
    {
        Define("tb_build", """
            { id = 1, before_model = 'site', consume_type = 1,
              consume_msic = { 11, 0, 98, 12 }, consume_value = { 5, 0, 1 } }
            """);
        LayOut("building 1 at=26,8");
        Answer("get_building_costed", $"{{ [{Wood}] = 8, [99] = 1 }}");
        StartBattle(1);
        var building = Only<Building>();

        // Unlike a character's, a building's debt is not held at zero: 5 - 8 gives -3, while the
        // amount after feeding is 0. Only wood survives from the list; the zero entry is dropped
        // silently, and the others are reported below.
        Assert.Equal(-3, Assert.Single(building.fromFeedInfos!).count);
        Assert.Equal(0, Assert.Single(building.toFeedInfos!).count);
        Assert.False(building.existCost);
        ExpectError("id:98");
        ExpectError("id:99");
        ExpectError("no consume_value for item 12");
    }

    [Fact]
    public void AButtonThatArrivesAfterItsObjectHasGoneIsNotBound()
    {
        LayOut("npc 1 at=30,8");
        StartBattle(1);
        var npc = Only<Npc>();
        Assert.Null(npc.buttonCtrl.button);

        Scene.leadPointManager.Teleport(new Vector2(25, 8));
        npc.UpdateInteractButton();
        // No frame passes between asking for the button and recycling the character, so the button
        // arrives with no owner. It must go to the pool without being announced to the scripts.
        npc.Recycle(false, true);
        StepSeconds(1);

        Assert.Empty(Calls("on_init_interactable"));
        Assert.Single(Scene.smallItemManager.smallItemPool.Values.SelectMany(pool => pool).OfType<InteractButton>());
    }

    /// <summary>
    /// The limit is inclusive: a monster exactly 4 away forbids the press, and one at 4.1 does not.
    /// At 3 it would forbid it too, but the wall in column 31 stands between the two.
    /// </summary>
    [Theory]
    [InlineData(4f, -1, false)]
    [InlineData(4.1f, -1, true)]
    [InlineData(3f, 31, true)]
    public void AMonsterWithinFourUnitsForbidsAPressUnlessAWallIsBetween(float distance, int wallAt, bool mayPress)
    {
        LayOut("npc 1 at=30,8", wallAt);
        StartBattle(1);
        var npc = Only<Npc>();
        Monster(6 + distance);

        Assert.Equal(mayPress, npc.CheckCanClick());
    }

    [Fact]
    public void AHeroGainedByAFeedingThatEndsWithTheSceneGoesWithIt()
    {
        Define("tb_map_trigger", "{ id = 1, effect = 3, effect_arg1 = 3 }");
        Define("tb_npc", $"{{ id = 1, model = 'npc', npc_type = 8, type_msic = 1, {Price} }}");
        LayOut("npc 1 at=26,8");
        StartBattle(1);
        Only<Npc>();
        CS4Lua.OnNotifyNpcDrop!(1, Wood, 1);

        // The scene is torn down with the feeding still running, so the hero that it grants must
        // not keep a reference to its model.
        BattleSceneManager.OnDestroyAll();
        StepSeconds(1);

        Assert.Equal(0, References(BattleContent.Unit));
    }
}
