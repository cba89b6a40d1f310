/*
 * Checks how skills are chosen, timed, interrupted and triggered. The constructor starts a battle
 * with one sturdy monster at 3, and each test adds a hero whose columns name the spells under
 * test. `Attack` makes that hero use its own skills and tells whether it could, while `Cast` and
 * `Lay` put a given spell or impact into play directly. Results are read as lost hit points or
 * from the state of the current skill.
 */
using Wayfarer.Battle;
using Wayfarer.Skills;
using static Wayfarer.Skills.ImpactTypeEnum;

namespace Wayfarer.Game.Tests.Skills;

public class CastingTests : SkillTest
{
    private readonly RumbleCharacterController _monster;

    public CastingTests()
    {
        StartBattle();
        // The many hit points keep the monster alive through every ordinary hit, so a loss of
        // 100000 can only mean that it was killed.
        _monster = Monster(3, columns: "hp = 100000");
    }

    [Fact]
    public void TheHighestPriorityThatIsReadyIsCastAndOfEqualsTheLater()
    {
        // The cool-down of 9 s outlasts the 4 s of the test, so each spell is cast once and the
        // order shows the choice. Index 2 comes before index 1 although both have priority 5.
        int[] priorities = [1, 5, 5, 0];
        var spells = Array.ConvertAll(priorities, p => Spell(Hit(), Nearest, $"priority = {p}, {CoolDown(9000)}"));
        List<int> cast = [];
        BattleEvent.OnUseSkillDel += cast.Add;

        Hero(columns: Spells(spells), acts: true);
        StepSeconds(4);

        Assert.Equal([spells[2], spells[1], spells[0], spells[3]], cast);
    }

    /// <summary>
    /// At normal speed the event of frame 30 lands by frame 31, and the cool-down of 60 frames ends
    /// by 91. Doubled speed halves only the cast: 15 + 1 = 16, then 16 + 60 = 76. The ranges allow
    /// one frame less.
    /// </summary>
    [Theory]
    [InlineData(10000, 31, 91)]
    [InlineData(20000, 16, 76)]
    public void AttackSpeedHastensTheCastButNotTheCoolDown(int speed, int framesToHit, int framesToReady)
    {
        var spell = Timeline([30, Event(1, Hit(), 10000, 1)], Nearest, $"skill_time = 505, {CoolDown(1000)}");
        var hero = Hero(columns: $"attack_speed = {speed}, {Spells(spell)}");
        var start = Clock.Frame;
        Attack(hero);

        StepUntil(() => Lost(_monster) > 0);
        Assert.InRange(Clock.Frame - start, framesToHit - 1, framesToHit);
        StepUntil(() => hero.skillCtrl.curSkill!.state == SkillStateEnum.Ready);
        Assert.InRange(Clock.Frame - start, framesToReady - 1, framesToReady);
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 0)]
    public void AStunPausesACastOrAbortsItWithoutACoolDown(int interruptible, int expected)
    {
        var hit = Event(1, Hit(), 10000, 1);
        var spell = Timeline([20, hit], Nearest, CoolDown(9000), $"alert_daduan = {interruptible}");
        var hero = Hero(columns: Spells(spell));
        Attack(hero);

        // The monster is the caster here, so the stun falls on the hero, before the event of frame
        // 20.
        Lay(_monster, Stun(1000));
        StepSeconds(0.9f);
        Assert.Equal(0, Lost(_monster));
        StepSeconds(1);

        // A paused cast goes on after the stun, hits, and leaves the skill in its cool-down of 9
        // s. An aborted one does no damage and the hero can attack at once. The loss is read
        // before the new attack starts.
        Assert.Equal((expected, expected == 0), (Lost(_monster), Attack(hero)));
    }

    [Fact]
    public void EventsFireInListOrderAndAStackBothRepeatsAndStacks()
    {
        // The event of frame 5 stands second in the list, so it waits for the one of frame 20. Its
        // count of 3 lays the poison three times with three stacks each, and every time costs 3 *
        // 10 = 30.
        var (late, early) = (Event(1, Hit(), 10000, 1), Event(1, Impact(Poison, [1000, 9, 0]), 10000, 3));

        Cast(Hero(), Timeline([20, late, 5, early]));
        Step(15);
        Assert.Equal(0, Lost(_monster));
        Step(10);

        Assert.Equal(100 + 3 * 30, Lost(_monster));
    }

    /// <summary>
    /// Logic 2 lays every item, each by its own chance out of 10000. Logic 3 draws once over the
    /// weights 30 and 30: a roll up to 30 takes the first item, and 31 takes the second. The hit on
    /// the far unit is doubled to tell the two apart.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 100, 200)]
    [InlineData(3, 30, 100, 0)]
    [InlineData(3, 31, 0, 200)]
    public void AnEventWithRulesOfItsOwnLaysAllItsItemsOrOneByWeight(int logic, int roll, int onNear, int onFar)
    {
        var (hero, far) = (Hero(), Monster(-6));
        var odds = logic == 2 ? 10000 : 30;
        var farthest = Rule("camp = 2, target_type = 6");
        Rolls.Script(roll);

        Cast(hero, Timeline([0, Event(logic, Hit(), odds, 1, Nearest, Hit(20000), odds, 1, farthest)]));

        Assert.Equal((onNear, onFar), (Lost(_monster), Lost(far)));
    }

    /// <summary>
    /// The newcomer at -2 is nearer than the monster at 3. With no column set, the target is sought
    /// again when the event fires, so the newcomer is hit. `redetermine = 1` holds on to the first
    /// target, and a dead one is replaced only if `switch_target = 1` is there too.
    /// </summary>
    [Theory]
    [InlineData("", false, 0, 100)]
    [InlineData("redetermine = 1", false, 100, 0)]
    [InlineData("redetermine = 1", true, 100000, 0)]
    [InlineData("redetermine = 1, switch_target = 1", true, 100000, 100)]
    public void ACastKeepsOrChangesItsTargetAsItsRowSays(string columns, bool targetDies, int onFirst, int onNewcomer)
    {
        Cast(Hero(), Timeline([20, Event(1, Hit(), 10000, 1)], Nearest, columns));
        var newcomer = Monster(-2);
        if (targetDies)
            Kill(_monster);
        StepSeconds(0.4f);

        Assert.Equal((onFirst, onNewcomer), (Lost(_monster), Lost(newcomer)));
    }

    /// <summary>
    /// The monster moves 2 units, out of a circle of radius 1. Type 1 follows its target and still
    /// hits, while type 2 stays where it was laid.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 0)]
    public void AFixedAreaCanBeSteppedOutOf(int areaType, int expected)
    {
        var area = Area(AreaEnum.Circle, 100);
        Cast(Hero(), Timeline([20, Event(2, Hit(), 10000, 1, area)], area, $"target_type = {areaType}"));

        _monster.OnResetPos(At(5));
        StepSeconds(0.4f);

        Assert.Equal(expected, Lost(_monster));
    }

    /// <summary>
    /// `events` is the number of provocations after which the trigger must open, and before each of
    /// them it must still be closed. For example, `HpLower` with 7000 needs three hits of 100 to
    /// bring 1000 hit points down to 70%. With 0 events the trigger is open at once.
    /// </summary>
    [Theory]
    [InlineData(TriggerTypeEnum.Cd, 2000, 0, 2)]
    [InlineData(TriggerTypeEnum.Effect, 1, (int)Invulnerable, 1)]
    [InlineData(TriggerTypeEnum.Effect, 2, (int)Invulnerable, 1)]
    [InlineData(TriggerTypeEnum.AtkCount, 3, 0, 3)]
    [InlineData(TriggerTypeEnum.Dodge, 0, 0, 1)]
    [InlineData(TriggerTypeEnum.Critical, 0, 0, 1)]
    [InlineData(TriggerTypeEnum.HitCount, 2, 0, 2)]
    [InlineData(TriggerTypeEnum.IsMainTarget, 0, 0, 0)]
    [InlineData(TriggerTypeEnum.Permanent, 0, 0, 0)]
    [InlineData(TriggerTypeEnum.HpLower, 7000, 0, 3)]
    [InlineData(TriggerTypeEnum.DeadFriend, 0, 0, 1)]
    [InlineData(TriggerTypeEnum.HpHigher, 5000, 0, 2)]
    public void ASpentTriggerOpensAfterSoManyOfItsEvents(TriggerTypeEnum kind, int param1, int param2, int events)
    {
        var trigger = Trigger(kind, param1, param2);
        var (normal, special) = (Spell(Hit()), Spell(Hit(), Nearest, $"priority = 1, trigger = {trigger}"));
        // Only the dodge case may dodge, since a dodged hit would neither count nor wound in the
        // others.
        var dodge = kind == TriggerTypeEnum.Dodge ? 10000 : 0;
        var hero = Hero(columns: $"crit = 10000, dodge = {dodge}, {Spells(normal, special)}");
        // Leaves 300 of 1000 hit points, so two heals of 100 are needed to reach the threshold of
        // 50%.
        if (kind == TriggerTypeEnum.HpHigher)
            Hurt(hero, 700);
        var skill = (RumbleSkill_Active)hero.skillCtrl.activeSkillList[^1];
        skill.ReStartFromFinished();

        for (var i = 0; i < events; i++)
        {
            hero.skillCtrl.TryFindHostile(out _);
            Assert.False(skill.triggerCtrl.CanTrigger());
            Provoke(hero, kind, param1);
            // Two of these steps make 2.02 s, just past the 2000 ms of the `Cd` case, while one is
            // not enough.
            StepSeconds(1.01f);
        }

        Attack(hero);
        Assert.Same(skill, hero.skillCtrl.curSkill);
    }

    [Fact]
    public void ASpecialTriggerCutsACoolDownShort()
    {
        var columns = $"{CoolDown(60000)}, special_trigger = {Trigger(TriggerTypeEnum.HitCount, 1)}";
        var hero = Hero(columns: Spells(Spell(Hit(), Nearest, columns)));
        Attack(hero);
        StepSeconds(1);
        Assert.False(Attack(hero));

        Lay(_monster, Hit());

        Assert.True(Attack(hero));
    }

    /// <summary>
    /// The first blow costs 100 and sets off the passive for 10 more. The second comes within the
    /// 1000 ms limit and costs only 100, which makes 210. After the pause a blow costs 110 again.
    /// The passive's damage to the hero does not count as a hit that starts it.
    /// </summary>
    [Fact]
    public void APassiveFiresOnItsEventNoMoreOftenThanItsRowAllowsAndNeverOffItself()
    {
        var onHit = Trigger(TriggerTypeEnum.HitCount, 1);
        var hero = Hero(columns: Spells(Passive(Hit(1000), Self, onHit, "fre_trigger = 1000")));
        var blow = Spell(Hit());

        Cast(_monster, blow);
        Cast(_monster, blow);
        Assert.Equal(210, Lost(hero));
        StepSeconds(1.1f);
        Cast(_monster, blow);

        Assert.Equal(320, Lost(hero));
    }

    [Fact]
    public void ACompoundTriggerNeedsBothChildrenToFireOnOneEvent()
    {
        var (twoHits, wounded) = (Trigger(TriggerTypeEnum.HitCount, 2), Trigger(TriggerTypeEnum.HpLower, 7000));
        var both = Trigger(TriggerTypeEnum.SubTrigger_Add, twoHits, wounded);
        var hero = Hero(columns: Spells(Passive(Hit(), Nearest, both)));

        // The count of 2 is full after the second hit, but the hero falls to 70% only with the
        // third, which fires both. The count then starts over and is full again at the fifth.
        foreach (var retaliations in new[] { 0, 0, 1, 1, 2 })
        {
            Lay(_monster, Hit());
            Assert.Equal(100 * retaliations, Lost(_monster));
        }
    }

    /// <summary>
    /// Causes one event of the given kind. Kinds that need time alone or a hit on the hero share
    /// the default branch.
    /// </summary>
    private void Provoke(RumbleCharacterController hero, TriggerTypeEnum kind, int param1)
    {
        switch (kind)
        {
            case TriggerTypeEnum.Effect:
                // A first parameter of 1 looks for the effect on the hero itself, and 2 looks for
                // it on the target.
                Lay(hero, Impact(Invulnerable, [], time: 5000), param1 == 1 ? Self : Nearest);
                break;
            case TriggerTypeEnum.AtkCount or TriggerTypeEnum.Critical:
                Attack(hero);
                break;
            case TriggerTypeEnum.DeadFriend:
                // At 4 the friend is nearer to the monster than the hero is, so the monster's hit
                // falls on it and takes its only hit point.
                Hero(4, columns: "hp = 1");
                Lay(_monster, Hit());
                break;
            case TriggerTypeEnum.HpHigher:
                Lay(hero, Impact(AtkHeal, [10000]), Self);
                break;
            default:
                Lay(_monster, Hit());
                break;
        }
    }
}
