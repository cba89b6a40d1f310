/*
 * Exercises what a unit shows above its head and on its model: health bars, the revival countdown,
 * title pictures and the hit flash. The tests start a battle, hurt, kill or retitle a unit, step
 * simulated time and then read the unit's views. Where a health bar is needed, ShowBar brings it
 * up, which takes a started battle and two hits because the views arrive in stages.
 */
using Wayfarer.Battle;
using Wayfarer.Game.Tests.Battle;
using Wayfarer.Host.Drawing;
using Wayfarer.Presentation;

namespace Wayfarer.Game.Tests.Presentation;

public class HeadTests : BattleTest
{
    [Fact]
    public void ABarShrinksToTheLeftStaysFiveSecondsAndReturnsAfterARevival()
    {
        // ShowBar hits twice, so 250 becomes 500 damage and a width of 0.5 remains. Moving the
        // centre by half the lost width, -0.25, keeps the left edge at -0.5.
        StartBattle();
        var (hero, _) = (Hero(), Hero(2));
        var bar = ShowBar(hero, damage: 250);
        Assert.Equal((0.5f, -0.25f), (bar.handle!.Size.x, bar.handle.Transform.LocalPosition.x));
        Assert.Equal(hero.view.hpBarPos, bar.transform.Position);

        // The checks fall at 4.7 and 5.1 seconds, on either side of the five.
        StepSeconds(4.7f);
        Assert.NotNull(hero.headCtrl.hpbar.view);
        StepSeconds(0.4f);
        Assert.Null(hero.headCtrl.hpbar.view);

        // The view is already gone here, so recycling must tolerate having none. The hit after the
        // revival must then show a bar without a further step.
        hero.headCtrl.RecycleHpBarView();
        Kill(hero);
        Step();
        hero.Revive();
        Hurt(hero, 1);
        Assert.NotNull(hero.headCtrl.hpbar.view);
    }

    [Theory]
    [InlineData(1, "hp_bar", true)]
    [InlineData(3, "boss_hp_bar", true)]
    [InlineData(5, "boss_hp_bar", false)]
    public void AMonstersKindPicksItsBar(int kind, string template, bool floats)
    {
        StartBattle();

        var bar = ShowBar(Monster(3, columns: $"mon_type = {kind}, buff_text = 'Enraged'"));

        // Kind 5 shares the boss template but its object stays inactive, though its text and
        // colour are still filled in.
        Assert.Equal((template, floats), (bar.info.GetResName(), bar.gameObject.ActiveSelf));
        Assert.Equal(("Enraged", new Color(0.9f, 0.27f, 0.27f)), (bar.txt_desc!.Text, bar.handle!.Color));
    }

    [Fact]
    public void AFallenHeroCountsDownToItsRevival()
    {
        StartBattle();
        var (hero, _) = (Hero(columns: "reborn_time = 4000"), Hero(2));

        // The counter ends the wait: 120 frames are about 2 of the 4 seconds, so the slider reads
        // 0.5, and 2.1 seconds more pass the revival.
        Kill(hero);
        var frames = 0;
        StepWhileWaiting(() => ++frames > 120);
        Assert.Equal(0.5, hero.headCtrl.headView!.reviveView!.slider!.FillAmount, 0.02);
        StepSeconds(2.1f);

        Assert.False(hero.damageable.Dead);
        Assert.Null(hero.headCtrl.headView.reviveView);
    }

    [Fact]
    public void ATitleThatArrivesLateDoesNotReplaceANewerOne()
    {
        // The widths 2 and 4 tell later which picture is on show.
        foreach (var (name, side) in new[] { ("old", 2), ("new", 4) })
        {
            var picture = Pictures.Painted(side, side, (_, _) => Color.White).EncodePng();
            Content.Add($"Assets/Content/Image/ChengHao/Icon/{name}.png", picture);
        }
        StartBattle();
        var hero = Hero();
        hero.OnUpdateTitleIcon("new");
        StepWhileWaiting(() => hero.headCtrl.headView?.imgHead!.Sprite is not null);

        // "new" has loaded by now and "old" has not, so thirty more polls give the older request
        // time to arrive and wrongly win.
        hero.OnUpdateTitleIcon("old");
        hero.OnUpdateTitleIcon("new");
        var waited = 0;
        StepWhileWaiting(() => ++waited > 30);

        Assert.Equal(4, hero.headCtrl.headView!.imgHead!.Sprite!.Texture.Width);
    }

    [Fact]
    public void AHitFlashesTheModelAndTheFlashFades()
    {
        StartBattle();
        var monster = Monster(3);
        var body = monster.view.spriteTrans!.GetComponentInChildren<SpriteRenderer>()!;

        Hurt(monster, 1);
        Step();
        Assert.True(body.Color.r > 0.8f);
        StepSeconds(0.3f);

        Assert.Equal(Color.Black, body.Color);
    }

    // The first change only sends for the head view, whose template has yet to load.
    private HpBarView ShowBar(RumbleCharacterController unit, int damage = 1)
    {
        Hurt(unit, damage);
        StepWhileWaiting(() => unit.headCtrl.headView is not null);
        Assert.Null(unit.headCtrl.hpbar.view);
        Hurt(unit, damage);
        StepWhileWaiting(() => unit.headCtrl.hpbar.view is not null);
        return unit.headCtrl.hpbar.view!;
    }
}
