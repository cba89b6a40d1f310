/*
 * Checks impacts that lay further impacts or start another skill. Each test begins with a hero at
 * the origin and a monster at 3, lays an outer impact whose numbers refer to inner ones, and tells
 * from the lost hit points which of them landed.
 */
using Wayfarer.Battle;
using Wayfarer.Skills;
using static Wayfarer.Skills.ImpactTypeEnum;

namespace Wayfarer.Game.Tests.Skills;

public class ChainedImpactTests : SkillTest
{
    private readonly RumbleCharacterController _hero;
    private readonly RumbleCharacterController _monster;

    public ChainedImpactTests()
    {
        StartBattle();
        (_hero, _monster) = (Hero(), Monster(3));
    }

    [Fact]
    public void EachOfSeveralImpactsHasARollOfItsOwn()
    {
        var (tenth, half) = (Impact(CurHpDmg, [1000]), Impact(CurHpDmg, [5000]));
        // The first roll is for the outer impact itself. Then 1 against a chance of 0 fails for
        // the half, while 0 against 0 and 3000 against 3000 succeed for the tenths. The entry with
        // impact 0 draws nothing. The loss is 100 + 90 = 190, as the second tenth is taken from
        // 900.
        Rolls.Script(0, 1, 0, 3000);

        Lay(_hero, Impact(SubEffect_And, [half, 0, 1, 0, 10000, 1, tenth, 0, 1, tenth, 3000, 1]));

        Assert.Equal((190, 0), (Lost(_monster), Rolls.Unused));
    }

    /// <summary>
    /// With start 1 distances are measured from 0, where 8 is farther than -4. With start 2 they
    /// are measured from the monster at 3, where -4 is 7 away and 8 only 5.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 0)]
    [InlineData(2, 0, 100)]
    public void NewTargetsAreSoughtFromTheCarrierOrFromTheSkillsTarget(int start, int onFarSide, int onNearSide)
    {
        var (beyond, behind) = (Monster(8), Monster(-4));
        var farthest = Rule("camp = 2, target_type = 6");

        Lay(_hero, Impact(SubEffect_Target, [0, 2, Hit(), 10000, 1, farthest, start, Hit(), 10000, 1]));

        Assert.Equal((onFarSide, onNearSide), (Lost(beyond), Lost(behind)));
    }

    [Fact]
    public void AConditionalImpactLandsOnlyWhileItsTriggerAllows()
    {
        // The parameter 2 looks for the stun on the target, so the same impact does nothing before
        // the stun and lays three stacks of 10 after it.
        var onStunned = Trigger(TriggerTypeEnum.Effect, 2, (int)ImpactTypeEnum.Stun);
        var punish = Impact(SubEffect_SkillTrigger, [onStunned, Impact(Poison, [1000, 9, 0]), 3]);
        Lay(_hero, punish);
        Assert.Equal(0, Lost(_monster));

        Lay(_hero, Stun(1000));
        Lay(_hero, punish);
        Assert.Equal(30, Lost(_monster));
    }

    /// <summary>
    /// The inner hit waits for the whole 2000 ms. Clearing the impacts removes the fuse without
    /// setting it off.
    /// </summary>
    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 0)]
    public void AFuseGoesOffAtItsEndUnlessItIsCleared(bool cleared, int expected)
    {
        Lay(_hero, Impact(ImpactTypeEnum.Trigger, [Hit()], time: 2000));
        StepSeconds(1.9f);
        Assert.Equal(0, Lost(_monster));

        if (cleared)
            _monster.impactCtrl.ClearImpacts(false);
        StepSeconds(0.2f);
        Assert.Equal(expected, Lost(_monster));
    }

    [Fact]
    public void ATemporarySkillReplacesTheCastAndNoLaterEventOfThatFires()
    {
        var switchOver = Impact(UseTempSkill, [Spell(Hit(1000))]);
        var (first, later) = (Event(1, switchOver, 10000, 1), Event(1, Hit(), 10000, 1));
        var hero = Hero(-1, columns: Spells(Timeline([0, first, 0, later], columns: CoolDown(1000))));

        // Only the temporary skill's 10 is lost per cast, so the later hit of 100 is dropped. The
        // replaced skill still cools down: it refuses at 0.8 s and is ready at 1.1 s.
        for (var casts = 1; casts <= 2; casts++)
        {
            Assert.True(Attack(hero));
            StepSeconds(0.8f);
            Assert.Equal(10 * casts, Lost(_monster));
            Assert.False(Attack(hero));
            StepSeconds(0.3f);
        }
    }

    [Fact]
    public void ATemporarySkillThatAPermanentPassiveStartsRunsToItsEnd()
    {
        var strikeAll = Impact(UseTempSkill, [Spell(Hit(), AllHostiles)]);
        var opening = Passive(strikeAll, Self, Trigger(TriggerTypeEnum.Permanent));

        var hero = Hero(-1, columns: Spells(opening), acts: true);
        StepSeconds(1);

        // A loss of exactly 100 shows that the skill ran once, and the hero must not be left in
        // the middle of a cast.
        Assert.Equal(100, Lost(_monster));
        Assert.False(hero.skillCtrl.curSkill?.IsCasting ?? false);
    }
}
