/*
 * Fights eight seeded battles between fighters whose spells, rules, triggers, bullets and impacts
 * are drawn at random, and checks that nothing is left over. The test first lets the units fight
 * while Interfere kills, revives and teleports, then CeaseFire takes their skills away and gives
 * running effects time to end. The Any methods write table rows and return their ids or columns,
 * calling each other with a falling depth. They share one random generator, so the order of draws
 * decides the battle: adding or moving a draw changes what each seed produces.
 */
using Wayfarer.Battle;
using Wayfarer.Skills;
using static Wayfarer.Skills.ImpactTypeEnum;

namespace Wayfarer.Game.Tests.Skills;

/// <summary>Battles of skills combined at random, with deaths, revivals and teleports in mid-cast.</summary>
public class RandomBattleTests : SkillTest
{
    private const int Seconds = 30;
    private const int LongestImpact = 1500;
    /// <summary>
    /// AnyImpact at depth 2 nests random impacts at depths 1 and 0; the next one down is a plain
    /// hit.
    /// </summary>
    private const int ChainDepth = 2;

    private Random _random = null!;

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 8)];

    /// <summary>
    /// Builds a new array on each use, so units may die or respawn while a caller loops over it.
    /// </summary>
    private static RumbleCharacterController[] Everyone =>
        [.. Scene.Party.GetHeros(), .. Units(RumbleCampEnum.Monster)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void NothingThrowsAndNothingIsLeftBehind(int seed)
    {
        // Must come before the fighters are made, since their rows are drawn from it.
        _random = new Random(seed);
        Run("recording = false");
        StartBattle([.. Enumerable.Range(0, 4).Select(_ => Row("tb_hero", AnyFighter()))]);
        for (var x = -4; x < 4; x++)
            Monster(x, 4, AnyFighter(), acts: true);
        var hits = 0;
        BattleEvent.OnDamageHitDel += (_, _) => hits++;

        // Four turns of a quarter second make up each second, so 120 turns cover the 30 seconds.
        for (var turn = 0; turn < Seconds * 4; turn++)
        {
            Interfere(OneOf(Everyone));
            StepSeconds(0.25f);
            // A NaN or infinity in either coordinate carries into the sum, so one check covers
            // both.
            Assert.All(Everyone, unit => Assert.True(float.IsFinite(unit.position.x + unit.position.y)));
        }

        // Guards against a battle that passes because hardly anybody fought.
        Assert.True(hits > 50, $"Only {hits} hits landed.");
        CeaseFire();
        Assert.All(Everyone, AssertUntouched);
        Assert.Empty(Scene.bulletManager.bullets);
        Assert.Empty(Scene.impactArtManager.impactArtCtrls);
    }

    /// <summary>
    /// A dead unit is raised at once. A living one dies one time in eight, and otherwise may set
    /// off a teleport one time in forty. The draw comes before the state check, so the state does
    /// not alter the number of draws.
    /// </summary>
    private void Interfere(RumbleCharacterController unit)
    {
        if (unit.damageable.Dead)
            unit.Revive();
        else if (_random.Next(8) == 0)
            Kill(unit);
        else if (_random.Next(40) == 0 && Scene.state == BattleState.Normal)
            Scene.Teleport(At(Between(-3, 3), Between(-3, 3)));
    }

    // Without their skills the units start nothing new, and what is running has to end by itself. A monster that
    // respawns has its skills again, and what is laid on a corpse waits for its revival.
    private void CeaseFire()
    {
        for (var second = 0; second < Seconds; second++)
        {
            foreach (var unit in Everyone)
            {
                // Both lists are emptied before OnRefresh, which makes the skill controller take
                // up the change.
                unit.info.baseInfo.spells.Clear();
                unit.info.curInfo.spells.Clear();
                unit.skillCtrl.OnRefresh(unit);
                // Raising the dead lets impacts that wait on a corpse run out within the remaining
                // rounds.
                if (unit.damageable.Dead)
                    unit.Revive();
            }
            StepSeconds(1);
        }
    }

    /// <summary>
    /// Includes both ends, unlike Random.Next, whose upper bound is left out.
    /// </summary>
    private int Between(int min, int max) => _random.Next(min, max + 1);

    /// <summary>
    /// The choices are evaluated before one is picked. OneOf(0, AnyTrigger()) thus writes a trigger
    /// row and spends its draws even when 0 wins.
    /// </summary>
    private T OneOf<T>(params T[] choices) => choices[_random.Next(choices.Length)];

    private string AnyFighter() => $"""
        hp = 3000, crit = 2000, dodge = 1000, vampirism = 500, reborn_time = 3000, warn_range = 3000,
        departure_range = 3000,
        {Spells(Spell(Hit(), Nearest, "attack_range = 300"), AnySpell(ChainDepth), AnyOtherSpell())}
        """;

    /// <summary>
    /// The conditional evaluates just the chosen branch, so only that spell's rows are written.
    /// </summary>
    private int AnyOtherSpell() => OneOf(true, false)
        ? AnySpell(ChainDepth)
        : Passive(AnyImpact(ChainDepth), AnyRule(), AnyTrigger(), $"fre_trigger = 500, art_id = {AnySkillArt()}");

    /// <summary>
    /// The timeline alternates times and events. The first time is at most 10 and the second at
    /// least 10, so they never run backwards, though they may coincide.
    /// </summary>
    private int AnySpell(int depth) => Timeline(
        [Between(0, 10), AnyEvent(Between(1, 3), depth), Between(10, 25), AnyEvent(Between(1, 3), depth)],
        OneOf(Nearest, Area((AreaEnum)Between(1, 4), 400, 120)),
        $"""
        priority = 1, {CoolDown(Between(0, 2000))}, special_trigger = {OneOf(0, AnyTrigger())},
        art_id = {AnySkillArt()}, is_taunt = {Between(0, 1)}, is_alert = {Between(0, 1)},
        redetermine = {Between(0, 1)}, switch_target = 1
        """,
        $"alert_daduan = {Between(0, 1)}");

    /// <summary>
    /// Logic 1 takes an impact followed by two numbers, and uses the spell's own rule. Logics 2 and
    /// 3 need a rule id after each such group.
    /// </summary>
    private int AnyEvent(int logic, int depth) => logic == 1
        ? Event(logic, AnyImpact(depth), 9000, Between(1, 2))
        : Event(logic, AnyImpact(depth), 9000, 1, AnyRule(), AnyImpact(depth), 9000, 1, AnyRule());

    /// <summary>
    /// Kind 11 is left out of the draw. Kind 2 needs two numbers and gets its own arm; the others
    /// are given one.
    /// </summary>
    private int AnyTrigger() => OneOf(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 12) switch
    {
        2 => Trigger(TriggerTypeEnum.Effect, Between(1, 2), Between(1, 30)),
        var kind => Trigger((TriggerTypeEnum)kind, OneOf(2, 5000)),
    };

    private int AnyRule() => Rule($"""
        camp = {Between(1, 2)}, target_type = {Between(1, 11)}, target_number = {Between(1, 2)},
        range = {Between(0, 4)}, param1 = 300, param2 = 120, effective_camp = {Between(1, 2)},
        effective_target_type = {OneOf(1, 3, 4, 5, 6)}, effective_target_number = 2
        """);

    private int AnySkillArt() => Row("tb_skill_art", $"""
        res_start = 1, res_process = {Between(0, 2)}, res_end = {Between(0, 3)}, loop_time = 100, end_time = 300,
        res_effect = 'spark', effect_time = 300, effect_type = {Between(0, 1)}, effect_target = {Between(1, 2)},
        effect_position = {Between(0, 4)}, effect_toward = {Between(0, 2)}
        """);

    /// <summary>
    /// The event inside params_misc starts at depth 0 whatever depth the bullet has, while its
    /// other impacts keep the depth passed in.
    /// </summary>
    private int AnyBullet(int depth) => Row("tb_bullet", $$"""
        res_bullet = 'arrow', ballistic_type = {{Between(1, 8)}}, bullet_type = {{Between(1, 2)}},
        live_time = {{OneOf(0, 400, 900)}}, range_param1 = 60, penetrate_value = {{Between(0, 2)}},
        pro_penetrate = 5000, hostile_camp = {{AnyImpact(depth)}},
        disappear_effect = { {{AnyImpact(depth)}} }, disappear_target = { {{AnyRule()}} },
        params_misc = { {{OneOf(0, 500)}}, 0, -1, 0, 20, {{AnyEvent(2, 0)}} }
        """);

    private int AnyImpact(int depth)
    {
        // Stops the nesting: a depth below 0 yields a plain hit, which refers to no further random
        // row.
        if (depth < 0)
            return Hit();

        var kind = (ImpactTypeEnum)Between(1, 30);
        var art = Row("tb_impact_art", "res_start = 'spark', res_end = 'spark', res_start_time = 99");
        // No duration of -1 is offered, so no impact drawn here lasts for ever; CeaseFire depends
        // on that.
        return Impact(
            kind, AnyNumbers(kind, depth - 1), OneOf(0, 300, LongestImpact), OneOf(0, 0, 400),
            $"StartDelayTime = {OneOf(0, 0, 200)}, impact_benefit_type = {Between(1, 2)}, art_id = {OneOf(0, art)}");
    }

    /// <summary>
    /// Gives each kind the count and order of numbers that it reads. Only the chosen arm runs, so
    /// nested rows are written just for that kind. Stun and Trigger carry the enum's name because
    /// inherited helpers of the same names would hide them.
    /// </summary>
    private int[] AnyNumbers(ImpactTypeEnum kind, int depth) => kind switch
    {
        MultiAtkDmg => [5000, 3, 100, 0],
        CurHpDmg => [100],
        AttrChange => [Between(2, 50), Between(1, 2), Between(-100, 300), 3, 0],
        FireProjectile => [AnyBullet(depth), Between(1, 3)],
        RemoveEffect => OneOf<int[]>([1, Between(1, 30)], [4, Between(1, 2)]),
        Charge => [AnyImpact(depth), 200, 0, 600, 0, AnyRule()],
        Poison => [2000, 3, 0],
        Burn or Bleed or PoisonNew or FrostBiteNew => [2000, 2, AnyImpact(depth), AnyRule()],
        FrostBite => [AnyImpact(depth), 2, AnyImpact(depth), 0, 0, 5000],
        ImpactTypeEnum.Stun or Freeze => [Between(0, 1), Between(0, 1), Between(0, 1), 0],
        SubEffect_SkillTrigger => [AnyTrigger(), AnyImpact(depth), 1],
        SubEffect_And => [AnyImpact(depth), 8000, 1, AnyImpact(depth), 8000, 2],
        SubEffect_Target => [AnyRule(), Between(1, 2), AnyImpact(depth), 10000, 1],
        Jump => [AnyRule()],
        Pull => [Between(1, 3), 300],
        KnockBack => [100],
        Dash => [AnyImpact(depth), 200, AnyRule()],
        ImpactTypeEnum.Trigger => [AnyImpact(depth)],
        UseTempSkill => [AnySpell(depth)],
        _ => [5000, 0],
    };
}
