/*
 * Ends casts and impacts at awkward moments and feeds in broken rows, then checks that the battle
 * carries on. The constructor sets up a hero and a monster at 3, and tests add further units where
 * they need another victim or caster. Most follow one pattern: lay or cast something, interrupt it
 * or let it run out, step past its end, and compare the damage or call AssertUntouched.
 */
using Wayfarer.Battle;
using Wayfarer.Skills;
using static Wayfarer.Skills.ImpactTypeEnum;

namespace Wayfarer.Game.Tests.Skills;

/// <summary>Casts and impacts cut short, and faulty rows: the battle goes on and nothing sticks.</summary>
public class SkillRobustnessTests : SkillTest
{
    private readonly RumbleCharacterController _hero;
    private readonly RumbleCharacterController _monster;

    public SkillRobustnessTests()
    {
        StartBattle();
        (_hero, _monster) = (Hero(), Monster(3));
    }

    [Theory]
    [InlineData(100)]
    [InlineData(200)]
    public void APoisonThatKillsIsGoneAndItsObjectServesTheNextVictimWell(int hitPoints)
    {
        var frail = Hero(4, columns: $"hp = {hitPoints}");
        var poison = Spell(Impact(Poison, [10000, 1, 0], time: 3000, interval: 1000));
        Cast(_monster, poison);
        StepUntil(() => frail.damageable.Dead);
        Assert.Empty(frail.impactCtrl.impacts);

        // Cast while the frail hero is still dead, so the poison goes to the other one. Revived
        // afterwards, the frail hero must lose nothing, while the new victim takes the full three
        // ticks.
        Cast(_monster, poison);
        frail.Revive();
        StepSeconds(4);

        Assert.Equal((0, 300), (Lost(frail), Lost(_hero)));
    }

    [Fact]
    public void ARemovalInMidPassNeitherSkipsNorRepeatsAnImpact()
    {
        // Laid in this order, the doomed stun sits before its remover in the list. Taking it out
        // shifts the later entries in the middle of the pass.
        var (doomed, clock) = (Stun(-1), Impact(None, [], time: 1000));
        Lay(_hero, clock);
        Lay(_hero, doomed);
        Lay(_hero, Impact(RemoveEffect, [2, doomed], -1, 0, "StartDelayTime = 100"));
        // The shorter time makes up for having been laid later than the first clock.
        Lay(_hero, Impact(None, [], time: 950));

        StepUntil(() => _monster.impactCtrl.impacts.Count < 4);
        StepUntil(() => _monster.impactCtrl.impacts.Count < 3);

        // Both clocks run out in the same frame.
        Assert.Equal(RemoveEffect, Assert.Single(_monster.impactCtrl.impacts).type);
    }

    [Theory]
    [InlineData(AttrChange, new[] { 1, 1, 50, 1, 0 })]
    [InlineData(ImpactTypeEnum.Stun, new[] { 0, 0, 0, 0 })]
    [InlineData(LaunchUp, new[] { 0 })]
    [InlineData(Taunts, new int[0])]
    [InlineData(KnockBack, new[] { 100 })]
    [InlineData(Pull, new[] { 1, 100 })]
    [InlineData(Charge, new[] { 0, 100, 0, 500, 0, Nearest })]
    [InlineData(Dash, new[] { 0, 100, Nearest })]
    [InlineData(Jump, new[] { Nearest })]
    public void AnEndUndoesJustWhatWasDoneWithNoTickOneOrSeveral(ImpactTypeEnum kind, int[] numbers)
    {
        // The first timing ends at 200, before its delay of 500 is over, so it never ticks. The
        // second ticks once, and the third several times within 350. The same monster serves all
        // three, so anything left by one would show.
        foreach (var (time, interval, delay) in new[] { (200, 0, 500), (0, 0, 0), (350, 100, 0) })
        {
            Lay(_hero, Impact(kind, numbers, time, interval, $"StartDelayTime = {delay}"));
            StepSeconds(0.6f);
            AssertUntouched(_monster);
        }
    }

    [Fact]
    public void ABonusComesOffAsItWentOnThoughItsModifierHasGone()
    {
        var bonus = Impact(AttrChange, [(int)HeroAttr.Atk, 1, 50, 1, 0], time: 500);
        var spell = Spell(bonus, Self);
        // Index 6 is the third of the impact's numbers, the amount, so 50 becomes 75 and attack
        // rises from 100 to 175.
        Wear(_hero, spell, SkillModifyType.Impact, bonus, index: 6, amount: 25);
        Cast(_hero, spell);
        Assert.Equal(175, _hero.GetAttack());

        // With nothing worn any more, FreshModifiers drops the extra 25. The end of the bonus must
        // still take off 75; taking off the 50 in the row would leave attack at 125.
        Answer("get_addSkill_cids_wore", "{}");
        Scene.skillModifierCtrl.FreshModifiers();
        StepSeconds(0.6f);

        AssertUntouched(_hero);
    }

    [Fact]
    public void AnAreaThatHasEmptiedHitsNobody()
    {
        var hit = Event(1, Hit(), 10000, 1);
        // The sector reaches 400, or four units. The monster is inside it at 3 for the first hit
        // and outside it at 6 for the second, so the total stays 100.
        Cast(_hero, Timeline([0, hit, 10, hit], Area(AreaEnum.Sector, 400, 90)));

        _monster.OnResetPos(At(6));
        StepSeconds(0.5f);

        Assert.Equal(100, Lost(_monster));
    }

    [Fact]
    public void ACasterKilledWhileStunnedDoesNotFinishItsCast()
    {
        var caster = Hero(4, columns: Spells(Timeline([20, Event(1, Hit(), 10000, 1)])), acts: true);
        StepUntil(() => caster.skillCtrl.curSkill is { IsCasting: true });
        // The monster's nearest hero is the caster at 4, so the stun pauses that cast before its
        // hit at 20.
        Lay(_monster, Stun(5000));
        Assert.True(caster.skillCtrl.IsPuase());

        // Dies while the cast is paused. A cast that resumed would land its hit within the second
        // that follows.
        Kill(caster);
        StepSeconds(1);

        Assert.Equal(0, Lost(_monster));
    }

    [Fact]
    public void TwoCastersWhoStunEachOtherBothComeRound()
    {
        var lob = Projectile($"ballistic_type = 2, live_time = 200, range_param1 = 50, hostile_camp = {Stun(1000)}");
        // The monster has to fire first, since a stunned one could not cast. Its shot is still in
        // the air when it is stunned, so both end up paused together.
        Lay(_monster, lob);
        Lay(_hero, Stun(1000));
        StepUntil(() => _hero.skillCtrl.IsPuase() && _monster.skillCtrl.IsPuase(), maxFrames: 30);
        StepSeconds(3);

        AssertUntouched(_hero);
        AssertUntouched(_monster);
    }

    [Fact]
    public void AChargeWhoseHitsStunItsOwnCasterStillEnds()
    {
        // The Self rule makes the charge hit its own caster, and the stun of 500 outlasts the
        // charge's 400.
        Lay(_hero, Impact(Charge, [Stun(500), 100, 0, 100, 0, Self], time: 400), Self);

        StepSeconds(5);

        AssertUntouched(_hero);
    }

    [Theory]
    [InlineData("negative interval", "negative IntervalTime", 100)]
    [InlineData("short row", "too few params_misc", 100)]
    [InlineData("missing impact", "id:77", 100)]
    [InlineData("chain that holds itself", "nested too deeply", 0)]
    [InlineData("bomb that lays itself", "nested too deeply", 0)]
    [InlineData("bullet that fires itself", "nested too deeply", 0)]
    [InlineData("loop interval of 0", "loop interval", 0)]
    [InlineData("unknown flight", "ballistic_type", 0)]
    public void AFaultyRowCostsOneErrorLineAndNoMore(string fault, string error, int damage)
    {
        var impact = fault switch
        {
            "negative interval" => Impact(AtkDmg, [10000, 0], time: 500, interval: -100),
            "short row" => Impact(AtkDmg, [10000]),
            "missing impact" => Impact(SubEffect_And, [77, 10000, 1, Hit(), 10000, 1]),
            "chain that holds itself" => Impact(SubEffect_And, [NextId, 10000, 1, NextId, 10000, 1]),
            "bomb that lays itself" => Impact(Burn, [0, 1, NextId, AllHostiles], time: 500),
            "bullet that fires itself" =>
                Projectile($"ballistic_type = 7, born_effect = {{ {NextId + 1} }}, born_target = {{ {Nearest} }}"),
            "loop interval of 0" => Projectile($$"""
                ballistic_type = 7, bullet_type = 2, live_time = 300,
                params_misc = { 0, 0, 0, 0, 0, {{Event(2, Hit(), 10000, 1, Nearest)}} }
                """),
            _ => Projectile("ballistic_type = 9"),
        };
        var spell = Spell(impact);

        // The second cast shows that the fault is reported once, not once per cast.
        for (var i = 0; i < 2; i++)
        {
            Cast(_hero, spell);
            StepSeconds(0.3f + i);
        }

        Assert.Equal(1, ExpectError(error));
        // For rows with a damage of 0 the range closes to exactly 0; for the others at least one
        // hit must land and at most two.
        Assert.InRange(Lost(_monster), damage, 2 * damage);
    }

    [Fact]
    public void ASpellThatLacksItsRuleIsLeftOutAndOneThatLacksItsTriggerIsAlwaysReady()
    {
        // Both parts of the sum name the id that the trigger itself receives, which closes the
        // ring.
        var ring = Trigger(TriggerTypeEnum.SubTrigger_Add, NextId, NextId);
        var untriggered = Spell(Hit(), columns: $"trigger = 78, special_trigger = {ring}");
        var spells = Spells(76, Spell(Hit(), rule: 77), untriggered);

        // Of the three spells only the untriggered one can be cast, so the 100 lost is its single
        // hit.
        Assert.True(Attack(Hero(1, columns: spells)));
        Step();

        Assert.Equal(100, Lost(_monster));
        Assert.All(["id:76", "id:77", "id:78", "nested too deeply"], error => Assert.Equal(1, ExpectError(error)));
    }
}
