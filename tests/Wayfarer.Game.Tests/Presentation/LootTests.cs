/*
 * Checks how dropped items become piles on the ground, how they are collected or leave by
 * themselves, and how their pictures are shared and released. The constructor defines the items,
 * atlases and effect templates, starts the battle and preloads the two templates the drops use.
 * Tests then drop through dropItemCtrl, whose piles wait for a collection, or through
 * killDropCtrl, whose drops leave on their own. Results are read from the active instances in the
 * scene after stepping time.
 */
using System.Text;
using SysMixGame;
using Wayfarer.Battle;
using Wayfarer.Game.Tests.Battle;
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Packages;
using Wayfarer.Host.Ui;
using Wayfarer.Presentation;

namespace Wayfarer.Game.Tests.Presentation;

public class LootTests : VisualTest
{
    // A hero's pile keeps the template's picture, so it needs no atlas.
    private const int Token = 1;
    private const int Experience = 2;
    private const int Coin = 3;

    /// <summary>
    /// Content and rows are in place before the battle starts. The glow template is left out of the
    /// preload, so the test that needs it loads it itself.
    /// </summary>
    public LootTests()
    {
        Content.Add(BattleContent.Effects + "xp.prefab", """{ "components": { "Label": {}, "CanvasGroup": {} } }""");
        Define("tb_item", $"{{ id = {Token}, type = 4 }}");
        Define("tb_item", $"{{ id = {Experience}, type = 1, sub_type = 1, icon = 'xp' }}");
        Define("tb_item", $"{{ id = {Coin}, type = 1, icon = 'coin' }}");
        AddAtlas("ItemAtlas", "coin", side: 2);
        AddAtlas("EquipAtlas", "axe", side: 4);
        Content.Add(BattleContent.Effects + "eft_zbdl_hongse.prefab", BattleContent.Picture);
        StartBattle();
        Preload("drop_item", "xp");
    }

    /// <summary>
    /// Searches the scene again on every read, so a result is current only until the next step or
    /// collection.
    /// </summary>
    private static List<Transform> Piles => Showing("drop_item");

    /// <summary>
    /// The pile size grows with the count: 7 and 50 match piles of three rounded up (3 and 17),
    /// while 51 makes just 9.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 3)]
    [InlineData(50, 17)]
    [InlineData(51, 9)]
    [InlineData(200, 17)]
    [InlineData(1000, 63)]
    public void ADropIsSplitIntoPilesThatWaitUntilTheyAreCollected(int count, int piles)
    {
        // Four seconds without a collection must leave the piles lying. Collecting with a time of
        // 0 then removes them within the call, with no step in between.
        DropToWait(count);
        StepSeconds(4);

        Assert.Equal(piles, Piles.Count);
        Assert.All(Piles, pile => Assert.InRange(Vector2.Distance(pile.Position, Origin), 0, 2));
        Assert.Equal(0, Scene.dropItemCtrl.StartFlyAllItemsTo(Origin, 0));
        Assert.Empty(Piles);
    }

    /// <summary>
    /// The answer is in milliseconds and is the root of the flight's seconds, rounded up: 1 second
    /// gives 1000, and 2 seconds give 1414.2, hence 1415.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 1000)]
    [InlineData(20, 2, 1415)]
    public void ACollectionAnswersTheRootOfItsLongestFlight(float distance, float seconds, int answer)
    {
        DropToWait(1);
        StepSeconds(1);
        Piles[0].Position = At(distance);

        // The drop made during the flight must not leave a pile that outlasts it: one pile shows
        // 0.1 seconds before the end and none 0.1 seconds after.
        Assert.Equal(answer, Scene.dropItemCtrl.StartFlyAllItemsTo(Origin, 2000));
        DropToWait(1);
        StepSeconds(seconds - 0.1f);
        Assert.Single(Piles);
        StepSeconds(0.2f);
        Assert.Empty(Piles);
    }

    [Fact]
    public void PilesShareOneReferenceOnTheirAtlasUntilTheSceneEnds()
    {
        // Thirty coins make ten piles, yet the atlas counts one reference, which ending the scene
        // must give back.
        Scene.dropItemCtrl.DropItem(new DropInfo(DropEnum.Wealth, Coin, 30), Origin, flyOut: false);
        StepSeconds(1);
        var atlas = ResModule.GetDicResInfo()["ItemAtlas"];
        Assert.Equal((10, 1), (Piles.Count, atlas.refCount));

        BattleSceneManager.OnDestroyAll();
        Assert.Equal(0, atlas.refCount);
    }

    [Fact]
    public void AKillsPilesJumpOutOneByOneShowTheirCountsAndLeave()
    {
        Scene.killDropCtrl.Drop(Token, 4, Origin);
        Step(2);
        Assert.Single(Piles);

        // The labels hang below numRoot, not below the piles. Nine characters reach just past the
        // first digit of the sprite tag, so four tokens read as a pile of 3 and a pile of 1.
        StepSeconds(2);
        var counts = Scene.numRoot.GetComponentsInChildren<Label>();
        Assert.Equal(["<sprite=3", "<sprite=1"], counts.Select(label => label.Text[..9]));
        StepSeconds(1);
        Assert.Empty(Piles);
    }

    [Fact]
    public void ExperienceIsOneTextAndItsViewIsNotCutShortWhenUsedAgain()
    {
        Answer("GetCodeTxt", "function(code, values) return code .. ' +' .. values[0] end");

        // The second drop comes 2.4 seconds after the first. Anything left over from the first use
        // that fell due in the next half second would remove the reused view before its check.
        foreach (var wait in new[] { 1.9f, 0 })
        {
            Scene.killDropCtrl.Drop(Experience, 1234, Origin);
            StepSeconds(0.5f);
            Assert.Equal("5076 +1234", Assert.Single(Showing("xp")).GetComponent<Label>()!.Text);
            StepSeconds(wait);
        }

        StepSeconds(0.4f);
        Assert.Empty(Showing("xp"));
    }

    [Fact]
    public void PilesShowTheIconsOfTheirOwnAtlasesAndOnlyRareEquipmentGlows()
    {
        // The local Coin hides the class's constant, and Axe takes the id 3 that the constructor
        // gave to the coin.
        const int Axe = 3, Coin = 4;
        Define("tb_item", $"{{ id = {Axe}, type = {(int)DropEnum.Equip}, quality = 5, icon = 'axe' }}");
        Define("tb_item", $"{{ id = {Coin}, type = {(int)DropEnum.Item}, quality = 5, icon = 'coin' }}");

        // The first pile is collected and used again, which must not give it a second glow.
        DropToWait(1, DropEnum.Equip, Axe);
        Scene.dropItemCtrl.StartFlyAllItemsTo(Origin, 0);
        StepSeconds(0.5f);
        DropToWait(1, DropEnum.Equip, Axe);
        DropToWait(1, DropEnum.Item, Coin);
        StepWhileWaiting(() => Piles.Select(IconSide).SequenceEqual([4, 2]), maxFrames: 600);
        Preload("eft_zbdl_hongse");

        // Axe and coin have the same quality, so the single glow below the axe's pile shows that
        // the kind decides. The preload before it gives the glow's template time to arrive.
        Assert.Same(Piles[0], Assert.Single(Showing("eft_zbdl_hongse")).Parent);

        static int IconSide(Transform pile) => pile.GetComponentInChildren<SpriteRenderer>()!.Sprite!.Texture.Width;
    }

    /// <summary>
    /// The side length doubles as the icon's identity, since tests recognise a picture by its
    /// texture width.
    /// </summary>
    private void AddAtlas(string name, string icon, int side)
    {
        var picture = $"Assets/Content/{icon}.png";
        var atlas = $$"""{ "$type": "MSpriteAtlas", "SpriteList": [["{{icon}}", "{{picture}}"]] }""";
        Content.Add(picture, Pictures.Painted(side, side, (_, _) => Color.White).EncodePng());
        Content.Add(new PackageEntry($"Assets/Content/{name}.asset", [name], Encoding.UTF8.GetBytes(atlas), []));
    }

    /// <summary>
    /// With flyOut false the piles stay until StartFlyAllItemsTo is called.
    /// </summary>
    private void DropToWait(int count, DropEnum kind = DropEnum.Hero, int item = Token) =>
        Scene.dropItemCtrl.DropItem(new DropInfo(kind, item, count), Origin, flyOut: false);
}
