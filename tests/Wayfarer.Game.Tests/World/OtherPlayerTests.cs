/*
 * Covers what stands for other players on the map: dummies, and mines held by occupants, either a
 * single mine (row 1) or a formation with several slots (row 2). The constructor supplies the
 * prefabs and the script answers that say who holds which slot and how each looks. Tests then move
 * the party, change the answers or raise the occupation hook, and count active objects by the
 * start of their names. Such counts show whether figures, mounts, buttons and effects leave
 * together with their owner.
 */
using Wayfarer.Battle;
using Wayfarer.Game.Tests.Battle;
using Wayfarer.Scripting;
using Wayfarer.World;

namespace Wayfarer.Game.Tests.World;

public class OtherPlayerTests : ObjectTest
{
    private const string Labelled = """{ "children": [{ "name": "text", "components": { "Label": {} } }] }""";

    /// <summary>
    /// Starts of names, as CountOf matches them: "kuang_" covers both the level and the status
    /// label.
    /// </summary>
    private static readonly string[] MineVisuals = ["player_info", "kuang_", "eft_scene", "pony", "late"];

    public OtherPlayerTests()
    {
        string[] effects =
        [
            "jinkuang_hudun", "wuguan_quyu_lan", "wuguan_quyu_hong", "wuguan_fazhen_zhanling_1",
            "wuguan_fazhen_zhanling_12",
        ];
        var head = Pictures.Painted(2, 2, (_, _) => Color.White).EncodePng();
        foreach (var effect in effects)
            Content.Add($"{BattleContent.Effects}eft_scene_{effect}.prefab", BattleContent.Picture);
        Content
            .Add(BattleContent.Effects + "kuang_level.prefab", Labelled)
            .Add(BattleContent.Effects + "kuang_status.prefab", Labelled)
            .Add(BattleContent.Effects + "player_info.prefab", """
                { "children": [
                  { "name": "name", "components": { "Label": {} } },
                  { "name": "PlayerHead", "children": [{ "name": "imgHead", "components": { "Image": {} } }] }] }
                """)
            .Add("Assets/Content/Image/HeroHead/raw/11010.png", head)
            .Add(BattleAssets.Resource("mine"),
                """{ "children": [{ "name": "fazhen_01" }, { "name": "fazhen_012" }] }""");
        // The default answers put player 72 in slot 12, 71 in slot 1 and 73 in slot 3. Only 71 is
        // of another gang, and the mine's model has no node for slot 3.
        Define("tb_npc", "{ id = 9, npc_type = 9 }");
        Define("tb_new_sea_kuangmai", "{ id = 1, model = 'mine' }, { id = 2, model = 'mine', type = 1 }");
        Answer("GetKuangMaiInfo", "{ [12] = 72, [1] = 71, [3] = 73 }");
        Answer("GetKuangMaiPosPlayerInfo", """
            function(id)
                return { playerId = id, playerModel = "late", zuoqiModel = "pony",
                    isSameGang = id ~= 71, protectResidueTime = 9 }
            end
            """);
    }

    [Fact]
    public void ADummyShowsItsOwnFigureAndLeavesNeitherMountNorButtonBehind()
    {
        LayOut("dummy 9 at=26,8 at=138,8");
        Answer("getDummyModel", "{ 71, 'Ann', 'late', 'pony' }");
        StartBattle(1);
        Only<Dummy>();
        Assert.Equal((1, 1), (CountOf("pony"), CountOf("interact_icon_dummy")));

        // The answer changes before the second dummy comes into view, so it takes the new figure,
        // which has no mount.
        Answer("getDummyModel", "{ 72, 'Bo', 'unit', '' }");
        Visit(FarEnd);
        Assert.StartsWith("unit", Only<Dummy>().view.gameObject.Name, StringComparison.Ordinal);
        Assert.Equal((0, 1), (CountOf("pony"), CountOf("interact_icon_dummy")));

        Visit(Start);
        // The first dummy is Ann again although the scripts now answer Bo, so a dummy keeps the
        // figure it was first given.
        Assert.Equal("Ann", Only<Dummy>().button!.txtName.Text);
        Assert.Equal(1, CountOf("pony"));

        SwitchTo(SecondMap);
        Assert.Equal((0, 0), (References(BattleAssets.Mount("pony")), CountOf("interact_icon_dummy")));
    }

    [Fact]
    public void NilAnswersAndUnknownModelsShowNobody()
    {
        LayOut("dummy 9 at=26,8\nmine 1 at=22,8\nmine 2 at=24,10");
        // The answers fail one after another: first no occupants at all, then an occupant without
        // details and a dummy whose model does not exist. The mines themselves have to stay
        // standing.
        Answer("GetKuangMaiInfo", "nil");
        StartBattle(1);
        StepSeconds(1);

        Answer("GetKuangMaiInfo", "{ 71 }");
        Answer("GetKuangMaiPosPlayerInfo", "nil");
        Answer("getDummyModel", "{ 71, 'Ann', '../../nobody', '' }");
        CS4Lua.OnChangeKuangMaiOccupy!(1, 1);
        CS4Lua.OnChangeKuangMaiOccupy(2, 1);
        StepSeconds(1);

        Assert.Empty(Shown<Dummy>());
        Assert.Equal((2, 0), (Shown<KuangMai>().Count, CountOf("player_info")));
        Assert.InRange(ExpectError("nobody"), 1, 3);
    }

    [Fact]
    public void AFormationTakesTheSideOfItsLowestSlotAndSkipsSlotsThatItLacks()
    {
        LayOut("mine 2 at=26,8");
        StartBattle(1);
        var look = Assert.IsType<FaZhenView>(Only<KuangMai>().view.kuangMaiView);

        // The answer lists slot 12 first, yet the occupants come out in slot order without slot 3.
        // Slot 1 belongs to 71, who is of another gang, so the red area is shown and not the blue
        // one.
        Assert.Equal([1, 12], look.listPosPlayer.Select(occupant => occupant.pos));
        Assert.Equal((1, 0), (CountOf("eft_scene_wuguan_quyu_hong"), CountOf("eft_scene_wuguan_quyu_lan")));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AMineTakesAllThatItShowedWithIt(int row)
    {
        LayOut($"mine {row} at=26,8");
        StartBattle(1);
        Only<KuangMai>();
        Assert.NotEqual(0, CountOf("player_info"));

        Visit(FarEnd);
        Assert.All(MineVisuals, visual => Assert.Equal(0, CountOf(visual)));

        Visit(Start);
        var mine = Only<KuangMai>();
        SwitchTo(SecondMap);
        // The map has already gone with the switch, so this call must add neither a second release
        // nor a second on_disable_interactable.
        mine.DestroyView();
        Assert.All(MineVisuals, visual => Assert.Equal(0, CountOf(visual)));
        Assert.Equal(0, References(BattleAssets.Hero("late")));
        Assert.Equal(InteractableType.None, Assert.Single(Calls("on_disable_interactable"))[0]);
    }

    [Fact]
    public void WithTheFeatureClosedADummyStaysUntilItLeavesTheViewAndNoneAppears()
    {
        LayOut("dummy 9 at=26,8 at=138,8");
        Answer("getDummyModel", "{ 71, 'Ann', 'late', '' }");
        StartBattle(1);
        var dummy = Only<Dummy>();

        Scene.sceneData.isOpenDummy = false;
        // Closing the feature does not remove the dummy in view; at the far end the other one
        // stays away, and the first has gone by then.
        Assert.Same(dummy, Only<Dummy>());
        Visit(FarEnd);

        Assert.Empty(Shown<Dummy>());
    }

    /// <summary>
    /// At the start the mine is too far off to ask. Once the party is near, it asks at intervals of
    /// seconds, so a changed answer is not seen at once: after 3 s the mine still counts as not
    /// full, and within 8 more it does.
    /// </summary>
    [Fact]
    public void ASingleMineAsksWhetherItIsFullOnlyWithThePartyNearAndShieldsForItsTime()
    {
        LayOut("mine 1 at=32,8");
        StartBattle(1);
        var look = Assert.IsType<KuangShanView>(Only<KuangMai>().view.kuangMaiView);
        Assert.Empty(Calls("IsPlayerCollectFulled"));
        Assert.Equal((1, 1), (CountOf("player_info"), CountOf("eft_scene_jinkuang_hudun")));

        Visit(At(3));
        Answer("IsPlayerCollectFulled", "true");
        StepSeconds(3);
        Assert.False(look.IsCollectFulled);
        StepSeconds(8);
        Assert.True(look.IsCollectFulled);
        Assert.Equal([[1L, 71L], [1L, 71L]], Calls("IsPlayerCollectFulled"));
        // The 9 s of protection have run out by now, counting the waits above.
        Assert.Equal(0, CountOf("eft_scene_jinkuang_hudun"));

        // An empty answer removes the occupant's card and the status label, while the level label
        // belongs to the mine and stays.
        Answer("GetKuangMaiInfo", "{}");
        CS4Lua.OnChangeKuangMaiOccupy!(1, 1);
        Step();
        Assert.Equal((0, 0, 1), (CountOf("player_info"), CountOf("kuang_status"), CountOf("kuang_level")));
    }
}
