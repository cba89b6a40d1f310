/*
 * Checks impacts that stay on a unit for a time: what they change while they last, and that their
 * end, removal or expiry takes it back. The constructor starts a battle with one hero and one
 * monster at 3, and each test lays impacts through Lay or Cast, steps the clock and reads the
 * state of the units. Numbers given to Impact are positional and mean something different for each
 * kind. Distances in these rows are in hundredths of a map unit, and shares are in
 * ten-thousandths.
 */
using Wayfarer.Battle;
using Wayfarer.Skills;
using Wayfarer.Tables;
using static Wayfarer.Skills.ImpactTypeEnum;

namespace Wayfarer.Game.Tests.Skills;

public class LastingImpactTests : SkillTest
{
    private readonly RumbleCharacterController _hero;
    private readonly RumbleCharacterController _monster;

    public LastingImpactTests()
    {
        StartBattle();
        (_hero, _monster) = (Hero(), Monster(3));
    }

    [Theory]
    [InlineData(Poison, typeof(StandardImpact_DotDmg))]
    [InlineData(Bleed, typeof(StandardImpact_DotDmg_Bomb))]
    [InlineData(PoisonNew, typeof(StandardImpact_DotDmg_Bomb))]
    [InlineData(ImpactTypeEnum.Stun, typeof(StandardImpact_Stun))]
    [InlineData((ImpactTypeEnum)99, typeof(StandardImpact_Default))]
    public void EachTypeIsCarriedOutByTheClassThatIsMarkedWithIt(ImpactTypeEnum kind, Type carrier)
    {
        // Eight zeros are enough numbers for the kinds tried here, so that one row shape serves
        // them all. Kind 99 has no class of its own and falls to the default one.
        Lay(_hero, Impact(kind, [0, 0, 0, 0, 0, 0, 0, 0], time: 5000));

        Assert.Equal(carrier, _monster.impactCtrl.impacts.Single().GetType());
    }

    /// <summary>
    /// Value type 1 adds the plain amount: 100 + 30 per layer. Type 2 adds a share of the base:
    /// -2500 is a quarter of 100, so each layer costs 25. The 3 in the row is the limit, which is
    /// why the fourth cast changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 30, new[] { 130, 160, 190, 190 })]
    [InlineData(2, -2500, new[] { 75, 50, 25, 25 })]
    public void AnAttributeChangeStacksToItsLimitAndComesOffWhole(int valueType, int amount, int[] expected)
    {
        var change = Spell(Impact(AttrChange, [(int)HeroAttr.Atk, valueType, amount, 3, 0], time: 1000));

        foreach (var attack in expected)
        {
            Cast(_hero, change);
            Assert.Equal(attack, _monster.GetAttack());
        }

        // One expiry has to take off the three layers together; 1.1 seconds is just past the 1000
        // of the row.
        StepSeconds(1.1f);
        Assert.Equal(100, _monster.GetAttack());
    }

    /// <summary>
    /// For a stun, the first three numbers release Move, Attack and Skill in that order when they
    /// are 1. The freeze row follows the same order: its second number is 1, so Attack is missing
    /// from the list.
    /// </summary>
    [Theory]
    [InlineData(ImpactTypeEnum.Stun, new[] { 0, 0, 0, 0 }, "Move Attack Skill Anim")]
    [InlineData(ImpactTypeEnum.Stun, new[] { 1, 1, 1, 0 }, "Anim")]
    [InlineData(Freeze, new[] { 0, 1, 0, 0 }, "Move Skill Anim")]
    [InlineData(LaunchUp, new[] { 0 }, "Move Attack Skill Anim")]
    [InlineData(Taunts, new int[0], "Taunts")]
    [InlineData(KnockBack, new[] { 100 }, "Move")]
    public void RestrictionsLastAsLongAsTheImpactHoweverOftenItIsLaid(ImpactTypeEnum kind, int[] numbers, string laid)
    {
        var control = Spell(Impact(kind, numbers, time: 500));
        Cast(_hero, control);
        StepSeconds(0.4f);
        // Laid again at 0.4 seconds, the impact runs to 0.9. At 0.8 the first laying alone would
        // have ended, so a restriction still there shows that the time was renewed; at 1.0 it must
        // be gone.
        Cast(_hero, control);
        StepSeconds(0.4f);
        Assert.Equal(laid, string.Join(' ', Enum.GetValues<RestrictTypeEnum>().Where(_monster.IsRestricted)));

        StepSeconds(0.2f);
        // The flags are counters, so a second laying that added without a matching subtraction
        // would leave a count above 0 here.
        Assert.All(_monster.restrictFlag.Values, count => Assert.Equal(0, count));
    }

    [Theory]
    [InlineData(ImpactTypeEnum.Stun, new[] { 0, 0, 0, 1 }, true)]
    [InlineData(ImpactTypeEnum.Stun, new[] { 0, 0, 0, 0 }, false)]
    [InlineData(Poison, new[] { 1, 1, 1 }, true)]
    [InlineData(AttrChange, new[] { 1, 1, 1, 1, 1 }, true)]
    [InlineData(LaunchUp, new[] { 1 }, true)]
    [InlineData(Taunts, new int[0], true)]
    [InlineData(KnockBack, new[] { 100 }, true)]
    [InlineData(Pull, new[] { 1, 1 }, false)]
    public void AResistanceHoldsOnlyAgainstWhatCanBeResisted(ImpactTypeEnum kind, int[] numbers, bool resisted)
    {
        // This monster resists the kind under test while the other does not. Both are hit by the
        // same impact, so the plain one proves that it was laid at all.
        var tough = Monster(0, 2, $"resist_type = {{ {(int)kind} }}");

        Lay(_hero, Impact(kind, numbers, time: 500), AllHostiles);

        Assert.True(_monster.impactCtrl.ContainStandardImpact(kind));
        Assert.Equal(!resisted, tough.impactCtrl.ContainStandardImpact(kind));
    }

    [Theory]
    [InlineData("by kind", "Stun")]
    [InlineData("by id", "Poison AttrChange")]
    [InlineData("by collection of ids", "Poison")]
    [InlineData("by collection of kinds", "AttrChange")]
    [InlineData("by benefit", "AttrChange")]
    public void ARemovalEndsWhatItNames(string mode, string left)
    {
        // Benefit type 2 marks the stun and the poison, and the buff keeps the default. Removal by
        // benefit, [4, 2], therefore leaves only AttrChange.
        const string bad = "impact_benefit_type = 2";
        var (stun, poison) = (Stun(-1, bad), Impact(Poison, [0, 1, 0], -1, 0, bad));
        var buff = Impact(AttrChange, [1, 1, 5, 1, 0], time: -1);
        Cast(_hero, Timeline([0, Event(1, stun, 10000, 1, poison, 10000, 1, buff, 10000, 1)]));
        // The first number picks how the second is read: 1 is a kind, 2 an impact id, 3 a
        // collection row and 4 a benefit type. A collection has its own type, 1 for ids and 2 for
        // kinds.
        int[][] removals = mode switch
        {
            "by kind" => [[1, (int)Poison], [1, (int)AttrChange]],
            "by id" => [[2, stun]],
            "by collection of ids" => [[3, Collection(1, stun, buff)]],
            "by collection of kinds" => [[3, Collection(2, (int)Poison, (int)ImpactTypeEnum.Stun)]],
            _ => [[4, 2]],
        };

        foreach (var removal in removals)
            Lay(_hero, Impact(RemoveEffect, removal));

        Assert.Equal(left, string.Join(' ', _monster.impactCtrl.impacts.Select(impact => impact.type)));
        // Removing the stun must also lift its restriction, not just drop it from the list.
        Assert.Equal(left == "Stun", _monster.IsRestricted(RestrictTypeEnum.Move));

        int Collection(int type, params int[] entries) =>
            Row("tb_id_collections", $"collection_type = {type}, array_id = {List(entries)}");
    }

    [Theory]
    [InlineData(0, 100, 0)]
    [InlineData(1, 0, 100)]
    public void ATauntTurnsOnlyTheSkillsThatObeyIt(int obeys, int onNearest, int onTaunter)
    {
        // Standing at 4, this hero is one unit from the monster, so the Nearest rule picks it
        // unless the taunt overrides the rule.
        var nearest = Hero(4);

        Lay(_hero, Impact(Taunts, [], time: 1000));
        Cast(_monster, Spell(Hit(), Nearest, $"is_taunt = {obeys}"));

        Assert.Equal((onNearest, onTaunter), (Lost(nearest), Lost(_hero)));
    }

    [Fact]
    public void AReviveRaisesTheLastToFallAndOrdinaryImpactsPassTheDeadBy()
    {
        var (first, last) = (Hero(-2), Hero(-4));
        var fallen = Rule("camp = 1, target_type = 8");
        Kill(first);
        // A frame between the two deaths gives them an order, which the rule for the fallen relies
        // on to pick the last.
        Step();
        Kill(last);

        Lay(_hero, Impact(AtkHeal, [Rate.Whole]), fallen);
        // 3000 is a share of full health, so the last to fall returns with 300. The first stays at
        // 0, since neither the heal nor the revival reached it.
        Lay(_hero, Impact(Revive, [3000]), fallen);

        Assert.Equal((0, 300), (first.damageable.curHp, last.damageable.curHp));
        Assert.False(last.damageable.Dead);
    }

    [Theory]
    [InlineData(KnockBack, new[] { 200 }, 5)]
    [InlineData(Pull, new[] { 1, 200 }, 2)]
    [InlineData(Pull, new[] { 2, 200 }, 2)]
    [InlineData(Pull, new[] { 3, 200 }, 3)]
    public void APushMovesItsReceiverAndTakesItsSpeedBack(ImpactTypeEnum kind, int[] numbers, float endX)
    {
        Lay(_hero, Impact(kind, numbers, time: 500));
        StepSeconds(1);

        Assert.Equal(At(endX).x, _monster.position.x, 0.15);
        Assert.Equal(Vector2.Zero, _monster.outerSpeed);
    }

    [Theory]
    [InlineData(Dash, 2, 100)]
    [InlineData(Jump, 3, 0)]
    public void ADashCoversItsDistanceAndAJumpLandsOnItsTarget(ImpactTypeEnum kind, float endX, int damage)
    {
        _monster.SetHitBox(false);

        // The impact is laid on the caster itself; the Nearest inside its numbers is what chooses
        // the victim or the landing place.
        Lay(_hero, Impact(kind, kind == Dash ? [Hit(), 200, Nearest] : [Nearest], time: 500), Self);
        Assert.True(_hero.IsRestricted(RestrictTypeEnum.SkillMove));
        StepSeconds(1);

        Assert.Equal(At(endX).x, _hero.position.x, 0.2);
        Assert.Equal((damage, false), (Lost(_monster), _hero.IsRestricted(RestrictTypeEnum.SkillMove)));
    }

    [Fact]
    public void AChargeRunsDownOneTargetAfterAnother()
    {
        // With 150 health this monster survives one hit of 100 but not two. It stands nearer than
        // the one at 3, so the charge has to finish it first.
        var (weak, hit) = (Monster(-2, columns: "hp = 150"), Hit());
        _monster.SetHitBox(false);

        Lay(_hero, Impact(Charge, [hit, 100, 0, 500, hit, Nearest], time: 2000), Self);
        StepUntil(() => weak.damageable.Dead, maxFrames: 60);
        Assert.Equal(0, Lost(_monster));
        StepUntil(() => Lost(_monster) > 0, maxFrames: 90);

        // Both hit slots of the charge hold the same impact, and the stepping stopped at the first
        // loss, so 200 means that both landed in one step.
        Assert.Equal(200, Lost(_monster));
        StepSeconds(2);
        Assert.Equal(Vector2.Zero, _hero.skillSpeed);
    }
}
