using Wayfarer.Battle;
using Wayfarer.Core;
using Wayfarer.Game.Tests.Skills;
using Wayfarer.Host.Ui;
using Wayfarer.Scripting;
using Wayfarer.Skills;

namespace Wayfarer.Game.Tests.Presentation;

public class CombatNumberTests : SkillTest
{
    public CombatNumberTests() => StartBattle();

    private static Label[] Shown => Scene.numRoot.GetComponentsInChildren<Label>();

    [Theory]
    [InlineData(false, 0, "125", "FFFFFF", 20, 1)]
    [InlineData(true, 0, "125", "FF0000", 21, 1)]
    [InlineData(false, 10000, "250", "FFFF00", 22, 2)]
    [InlineData(true, 10000, "250", "FF00FF", 23, 2)]
    public void AHitShowsItsDigitsInTheLookOfItsSideAndKind(
        bool onHero, int crit, string digits, string colour, int fontSize, float scale)
    {
        var columns = $"attack = 125, crit = {crit}, hp = 200";
        var (hero, monster) = (Hero(columns: columns), Monster(3, columns: columns));

        Lay(onHero ? monster : hero, Hit());

        var number = Assert.Single(Shown);
        Assert.Equal(string.Concat(digits.Select(digit => $"<sprite={digit} color=\"#{colour}\">")), number.Text);
        Assert.Equal((fontSize, scale), (number.FontSize, number.Transform.Parent!.LocalScale.x));
        StepSeconds(0.55f);
        Assert.Single(Shown);
        StepSeconds(0.1f);
        Assert.Empty(Shown);
    }

    [Fact]
    public void HealsDrainsAndDodgesEachHaveTheirLook()
    {
        var (hero, monster) = (Hero(columns: "dodge = 10000"), Monster(3));
        Hurt(hero, 500);

        Lay(hero, Impact(ImpactTypeEnum.AtkHeal, [700]), Self);
        Lay(hero, Impact(ImpactTypeEnum.AtkDmg, [100, 10000]));
        Lay(monster, Hit());

        string[] expected =
            ["<sprite=7 color=\"#00FFFF\">", "<sprite=1 color=\"#00FF00\">", "<sprite=1 color=\"#FFFFFF\">", "闪避"];
        Assert.Equal(expected, Shown.Select(label => label.Text));
    }

    [Fact]
    public void NumbersAreSkippedOffScreenOrSwitchedOffAndOnlyTwentyViewsAreKept()
    {
        ShowAt(CameraEx.halfHeight + 0.11f);
        CS4Lua.OnSetShowDmgNum!(false);
        ShowAt(0);
        Assert.Empty(Shown);

        CS4Lua.OnSetShowDmgNum(true);
        for (var i = 0; i < 30; i++)
            ShowAt(CameraEx.halfHeight + 0.09f);
        Assert.Equal(30, Shown.Length);
        StepSeconds(1);

        Assert.Equal(20, Scene.numRoot.ChildCount);

        void ShowAt(float y) => Scene.damageNumCtrl.InitiateHealNum(1, At(0, y), EnumHeal.Treat);
    }

    [Fact]
    public void NumbersOfQuickHitsOnOneSpotTakeTheirOwnPlacesUntilTheEarlierHaveRisen()
    {
        var (numbers, spot) = (Scene.damageNumCtrl, (Vector2)At(2, 1));
        Vector2 ShowOne() => numbers.Instantiate(1, 30, Color.Green, 1, spot).trans.Position;

        var places = Enumerable.Range(0, 4).Select(_ => ShowOne()).ToArray();
        Assert.Equal(spot, places[0]);
        foreach (var (first, second) in places.SelectMany((a, i) => places.Skip(i + 1).Select(b => (a, b))))
            Assert.True(MathF.Abs(first.x - second.x) >= 0.8f || MathF.Abs(first.y - second.y) >= 0.45f);

        StepSeconds(0.3f);
        Assert.Equal(spot, ShowOne());
    }

    [Fact]
    public void TheScriptsCanBuildEachKindOfNumberWithoutAPlace()
    {
        Run("""
            local numbers, red = Native.BattleSceneManager.Instance.damageNumCtrl, Native.Color(1, 0, 0, 1)
            numbers:Instantiate(Native.DamageResult(), 1)
            numbers:Instantiate(Native.Vector2Int(0, 5), 1, true)
            numbers:Instantiate(5, red, 1, false)
            numbers:Instantiate(5, 44, red, 1)
            """);

        Assert.Equal([20, 20, 21, 44], Shown.Select(label => label.FontSize).Order());
    }

    [Fact]
    public void ThereIsNoPictureForTheDigitAfterTheLast()
    {
        Assert.NotNull(Scene.damageNumCtrl.GetNumSprite(9));
        Assert.Null(Scene.damageNumCtrl.GetNumSprite(10));
        ExpectError("错误的index: 10");
    }
}
