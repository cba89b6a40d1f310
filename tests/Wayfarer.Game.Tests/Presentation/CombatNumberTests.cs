/*
 * Checks the numbers that rise over a battle: their look, their lifetime, the reuse of their views
 * and how they make room for each other. Some tests land skill hits and read the labels under the
 * scene's number root; others call the number controller directly with a chosen place. Placement
 * depends on age, so the frames a test steps between two numbers are part of its setup.
 */
using Wayfarer.Battle;
using Wayfarer.Core;
using Wayfarer.Game.Tests.Skills;
using Wayfarer.Host.Ui;
using Wayfarer.Presentation;
using Wayfarer.Scripting;
using Wayfarer.Skills;

namespace Wayfarer.Game.Tests.Presentation;

public class CombatNumberTests : SkillTest
{
    public CombatNumberTests() => StartBattle();

    /// <summary>
    /// Views kept for reuse remain children of the root after fading, so ChildCount can be above
    /// zero while this is empty.
    /// </summary>
    private static Label[] Shown => Scene.numRoot.GetComponentsInChildren<Label>();

    [Theory]
    [InlineData(false, 0, "125", "FFFFFF", 20, 1)]
    [InlineData(true, 0, "125", "FF0000", 21, 1)]
    [InlineData(false, 10000, "250", "FFFF00", 22, 2)]
    [InlineData(true, 10000, "250", "FF00FF", 23, 2)]
    public void AHitShowsItsDigitsInTheLookOfItsSideAndKind(
        bool onHero, int crit, string digits, string colour, int fontSize, float scale)
    {
        // A crit of 10000 is certain and doubles 125 to 250. That is more than the hp column of
        // 200, so the number shows the full damage and is not cut to the health left.
        var columns = $"attack = 125, crit = {crit}, hp = 200";
        var (hero, monster) = (Hero(columns: columns), Monster(3, columns: columns));

        Lay(onHero ? monster : hero, Hit());

        var number = Assert.Single(Shown);
        Assert.Equal(string.Concat(digits.Select(digit => $"<sprite={digit} color=\"#{colour}\">")), number.Text);
        Assert.Equal((fontSize, scale), (number.FontSize, number.Transform.Parent!.LocalScale.x));
        // A number is still there after 0.55 seconds and gone by 0.65, so its lifetime ends
        // between the two.
        StepSeconds(0.55f);
        Assert.Single(Shown);
        StepSeconds(0.1f);
        Assert.Empty(Shown);
    }

    [Fact]
    public void HealsDrainsAndDodgesEachHaveTheirLook()
    {
        var (hero, monster) = (Hero(columns: "dodge = 10000"), Monster(3));
        // Leaves the hero enough lost health for both the heal of 7 and the drained 1 to have
        // something to restore.
        Hurt(hero, 500);

        Lay(hero, Impact(ImpactTypeEnum.AtkHeal, [700]), Self);
        Lay(hero, Impact(ImpactTypeEnum.AtkDmg, [100, 10000]));
        Lay(monster, Hit());

        // In order: the heal, the drain, the damage that fed it, and the dodge. A drain share of
        // 10000 returns the whole damage, so both show 1, and the drain's number is made before
        // the damage's.
        string[] expected =
            ["<sprite=7 color=\"#00FFFF\">", "<sprite=1 color=\"#00FF00\">", "<sprite=1 color=\"#FFFFFF\">", "闪避"];
        Assert.Equal(expected, Shown.Select(label => label.Text));
    }

    [Fact]
    public void NumbersAreSkippedOffScreenOrSwitchedOffAndOnlyTwentyViewsAreKept()
    {
        // Just over a tenth beyond the upper edge is skipped, while the 0.09 used below is still
        // shown, so the screen has a small margin.
        ShowAt(CameraEx.halfHeight + 0.11f);
        CS4Lua.OnSetShowDmgNum!(false);
        ShowAt(0);
        Assert.Empty(Shown);

        CS4Lua.OnSetShowDmgNum(true);
        for (var i = 0; i < 30; i++)
            ShowAt(CameraEx.halfHeight + 0.09f);
        Assert.Equal(30, Shown.Length);
        StepSeconds(1);

        // The limit applies to views kept after fading, not to numbers on show: all 30 were
        // visible at once.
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
        // Each pair must be apart on at least one axis. Being close on the other is allowed, as
        // with two numbers side by side.
        foreach (var (first, second) in places.SelectMany((a, i) => places.Skip(i + 1).Select(b => (a, b))))
            Assert.True(MathF.Abs(first.x - second.x) >= 0.8f || MathF.Abs(first.y - second.y) >= 0.45f);

        // Longer than the quarter second for which a number holds its place, so the original spot
        // is free again although the first numbers have not faded yet.
        StepSeconds(0.3f);
        Assert.Equal(spot, ShowOne());
    }

    [Fact]
    public void ANumberThatHasBeenMovedLeavesRoomWhereItWasAndTakesItWhereItIs()
    {
        var (numbers, spot, elsewhere) = (Scene.damageNumCtrl, (Vector2)At(2, 1), (Vector2)At(-3, 2));
        Vector2 ShowAt(Vector2 place) => numbers.Instantiate(1, 30, Color.Green, 1, place).trans.Position;

        // A crowd far off, so that a place looks only around itself rather than at every number.
        for (var i = 0; i < 20; i++)
            ShowAt(At(30, 30));
        var first = numbers.Instantiate(1, 30, Color.Green, 1, spot);
        // No frame passes in this test, so every number stays young. A place can become free only
        // because a number was moved, never through age.
        first.trans.Position = elsewhere;
        Assert.Equal(spot, ShowAt(spot));
        Assert.NotEqual(elsewhere, ShowAt(elsewhere));

        // Moved with the parent of all numbers, which moves every one of them.
        numbers.numRoot.Position += new Vector3(5, 0, 0);
        Assert.Equal(spot, ShowAt(spot));
        Assert.NotEqual(spot + new Vector2(5, 0), ShowAt(spot + new Vector2(5, 0)));
    }

    [Fact]
    public void ACrowdOfNumbersLandsWhereTheirYoungNeighboursLeaveRoom()
    {
        // The rule read plainly: each place in turn, free unless a number younger than a quarter second lies within
        // nine tenths of a number's room, on both axes, of it. Spots sit on and beside whole units, one of them far off
        // on a line with the others, and sizes vary.
        Vector2[] steps =
            [new(0, 0), new(1, 0), new(-1, 0), new(0, -1), new(1, -1), new(-1, -1), new(2, 0), new(-2, 0), new(0, -2)];
        Vector2[] spots =
            [new(0, 0), new(0.999f, 1), new(1, 0.5f), new(-0.45f, -1.001f), new(2.5f, 0.25f), new(64.5f, 0.25f)];
        float[] factors = [0.5f, 1, 2, 1.3f];
        // The fixed seed makes the sequence repeatable. The dictionary is keyed by view, so when a
        // faded view is reused its new place replaces the old one.
        var (numbers, random, shown) = (Scene.damageNumCtrl, new Random(7), new Dictionary<object, Vector2>());

        var (expected, landed) = (new List<Vector2>(), new List<Vector2>());
        for (var i = 0; i < 600; i++)
        {
            var (spot, factor) = (spots[random.Next(spots.Length)], factors[random.Next(factors.Length)]);
            // Must be worked out before Instantiate, or the new number would already count as its
            // own neighbour.
            expected.Add(FirstFree(spot, factor));
            var view = numbers.Instantiate(i, 30, Color.Green, factor, spot);
            shown[view] = view.trans.Position;
            landed.Add(shown[view]);
            Step(random.Next(3));
        }

        Assert.Equal(expected, landed);
        // Guards against an empty success: with six spots there must be more than 18 different
        // places, so numbers really were pushed aside.
        Assert.True(landed.Distinct().Count() > 3 * spots.Length, "The crowd never had to make room.");

        Vector2 FirstFree(Vector2 spot, float factor)
        {
            // Only the new number's size counts, not its neighbour's. At factor 1 the room is 0.9
            // by 0.5 and the nearness 0.81 by 0.45, so a step of one room sideways clears a number
            // on the spot.
            var room = new Vector2(0.9f, 0.5f) * factor;
            var near = room * 0.9f;
            foreach (var step in steps)
            {
                var place = spot + new Vector2(step.x * room.x, step.y * room.y);
                if (!shown.Any(each => IsYoung(each.Key) && Math.Abs(each.Value.x - place.x) < near.x &&
                    Math.Abs(each.Value.y - place.y) < near.y))
                    return place;
            }

            // With all nine places taken, the number goes on the spot itself and overlaps.
            return spot;
        }

        // lifeTime counts down from fadeOutTime, so the difference is the number's age. Faded
        // views are too old to count, and their entries need no removal.
        bool IsYoung(object view) => numbers.fadeOutTime - ((Part_IconDamageNum)view).lifeTime < 0.25f;
    }

    [Fact]
    public void TheScriptsCanBuildEachKindOfNumberWithoutAPlace()
    {
        // The calls differ in the number and types of their arguments, so each must find its own
        // overload from Lua. The third argument true gives the hero's size 21, and 44 is passed
        // outright.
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
        // Digits run from 0 to 9. An index beyond them gives null and a logged error, not an
        // exception.
        Assert.Null(Scene.damageNumCtrl.GetNumSprite(10));
        ExpectError("错误的index: 10");
    }
}
