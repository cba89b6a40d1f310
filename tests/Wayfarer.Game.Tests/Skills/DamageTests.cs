/*
 * Checks the damage formula, its random rolls, and impacts that last, stack or explode. The
 * constructor starts the battle, and each test creates its own units with the attributes it needs,
 * since the expected numbers follow from 100 attack and 1000 hit points unless columns say
 * otherwise. Rates are in ten-thousandths. Where chance matters, `Rolls.Script` must be called
 * just before the cast, because scripted rolls are used up in order, beginning with the one for
 * the event itself.
 */
using Wayfarer.Battle;
using Wayfarer.Host.Drawing;
using Wayfarer.Skills;
using Wayfarer.Tables;
using static Wayfarer.Skills.ImpactTypeEnum;

namespace Wayfarer.Game.Tests.Skills;

public class DamageTests : SkillTest
{
    /// <summary>
    /// The element whose bonuses are the `huo_` columns. The `jin_` bonus in the cases belongs to
    /// another element and must not count.
    /// </summary>
    private const int Fire = 4;

    public DamageTests() => StartBattle();

    /// <summary>
    /// Percentages come before fixed amounts: 100 * (1 + 0.2 - 0.05) + 7 - 3 = 119. A critical hit
    /// doubles, less `tough_dam`, and multiplies the fixed bonus too: (100 + 10) * 1.5 = 165.
    /// Elemental resistance can cancel the bonus but not turn it into a loss. A landed hit costs at
    /// least 1 unless its rate is 0, and the loss stops at the target's 1000 hit points.
    /// </summary>
    [Theory]
    [InlineData("attack = 750", "", 11000, 825)]
    [InlineData("attack = 101", "", 5000, 51)]
    [InlineData("dmg_up = 2000, dmg_up_value = 7", "dmg_dec = 500, dmg_reg = 3", 10000, 119)]
    [InlineData("", "dmg_dec = 20000", 10000, 1)]
    [InlineData("dmg_up_value = 7", "", 0, 0)]
    [InlineData("crit = 10000, dmg_up_value = 10", "tough_dam = 5000", 10000, 165)]
    [InlineData("crit = 10000", "tough_dam = 30000", 10000, 1)]
    [InlineData("huo_add_harm = 50, jin_add_harm = 9", "huo_re_harm = 20", 10000, 130)]
    [InlineData("huo_add_harm = 50", "huo_re_harm = 80", 10000, 100)]
    [InlineData("boss_dmg_up = 5000", "mon_type = 3", 10000, 150)]
    [InlineData("boss_dmg_up = 5000", "", 10000, 100)]
    [InlineData("", "dodge = 10000", 10000, 0)]
    [InlineData("attack = 50000000", "", 10000, 1000)]
    public void AHitFollowsTheFormula(string attacker, string defender, int rate, int expected)
    {
        var (hero, monster) = (Hero(columns: attacker), Monster(3, columns: defender));

        Cast(hero, Spell(Hit(rate), spellColumns: $"wuxing = {Fire}"));

        Assert.Equal(expected, Lost(monster));
    }

    /// <summary>
    /// The chance to land is 5000 + 2000 - 1000 = 6000, and a roll equal to it still lands. A roll
    /// of 7000 or more is dodged at 3000 dodge. A critical hit needs 3000 - 1000 = 2000 or less. A
    /// failed roll ends the sequence, so the number of rolls drawn is checked as well.
    /// </summary>
    [Theory]
    [InlineData(new[] { 6001 }, 0)]
    [InlineData(new[] { 6000, 7000 }, 0)]
    [InlineData(new[] { 6000, 6999, 2001 }, 100)]
    [InlineData(new[] { 0, 0, 2000 }, 200)]
    public void TheRollsAreForLandingThenDodgingThenACriticalHit(int[] rolls, int expected)
    {
        var hero = Hero(columns: "huo_hit = 2000, crit = 3000");
        var monster = Monster(3, columns: "huo_dodge = 1000, dodge = 3000, tough = 1000");
        var hit = Impact(AtkDmg, [Rate.Whole, 0], columns: $"damge_special_type = {Fire}");
        var drawnBefore = Rolls.IntegersDrawn;
        Rolls.Script(rolls);

        Cast(hero, Timeline([0, Event(1, hit, 5000, 1)]));

        Assert.Equal((expected, rolls.Length), (Lost(monster), Rolls.IntegersDrawn - drawnBefore));
    }

    /// <summary>
    /// The party's grade is 3. Against grade 2 it deals half as much again and takes half. An equal
    /// grade changes nothing, and neither does grade 0, although it is lower.
    /// </summary>
    [Theory]
    [InlineData(2, 150, 50)]
    [InlineData(3, 100, 100)]
    [InlineData(0, 100, 100)]
    public void OnlyAMonsterOfALowerGradeIsSuppressed(int grade, int dealt, int taken)
    {
        Define("tb_zushi_yazhi", """
            { id = 1, zhandou_type = 2, type = 1, damge_percent = 5000 },
            { id = 2, zhandou_type = 2, type = 2, damge_percent = 5000 }
            """);
        Scene.sceneData.zuShiJiebie = 3;
        var (hero, monster) = (Hero(), Monster(3, columns: $"mon_jieji = {grade}"));

        Lay(hero, Hit());
        Lay(monster, Hit());

        Assert.Equal((dealt, taken), (Lost(monster), Lost(hero)));
    }

    [Fact]
    public void BetweenPlayersTheHigherGradeHitsHarderAndThePvpAttributesCount()
    {
        Define("tb_zushi_yazhi", """
            { id = 1, type = 1, jiebie_min = 1, jiebie_max = 3, damge_percent = 5000 },
            { id = 2, type = 2, jiebie_min = 1, jiebie_max = 3, damge_percent = 2500 }
            """);
        (Scene.sceneData.zuShiJiebie, Scene.pkCtrl.zushiJiebie) = (3, 1);
        var hero = Hero(columns: "pvp_dmg_up = 15000");
        var rival = PlayerGroupCtrl.GetCheroFromLua(Row("tb_hero", "pvp_dmg_dec = 5000"))!;
        Scene.locateManager.InstantiateEnemyCamp(rival, At(3), unit => unit.OnBeforeGroupTeleport());
        var enemy = Assert.Single(Units(RumbleCampEnum.EnemyCamp));

        Lay(hero, Hit());
        Lay(enemy, Hit());

        // The hero's hit is 100 * (1 + 1.5 - 0.5) * 1.5 = 300, from the PvP attributes and the row
        // of type 1. The enemy's is 100 * 0.75 = 75, from the row of type 2.
        Assert.Equal((300, 75), (Lost(enemy), Lost(hero)));
    }

    [Fact]
    public void ThePartysDamageIsCappedYetLifeIsDrainedFromAllOfIt()
    {
        var hero = Hero(columns: "hp = 9000, attack = 200, vampirism = 1500");
        var monster = Monster(3, columns: "hp = 50000, vampirism_dam = 750");
        Hurt(hero, 8000);

        Lay(hero, Impact(AtkDmg, [1_000_000, 500]));

        Assert.Equal(1, ExpectError("伤害超过了最大倍数 originalDamage:20000attackValue:200最终伤害：10000"));
        // The hit of 200 * 100 = 20000 is cut to 50 times the attack, which is 10000. The drain is
        // 15% - 7.5% from the attributes plus 5% from the impact, and 12.5% of the full 20000
        // gives 2500.
        Assert.Equal((10000, 8000 - 2500), (Lost(monster), Lost(hero)));
    }

    [Fact]
    public void AKillIsReportedOnceAndLockedHitPointsCannotBeTaken()
    {
        var (hero, monster) = (Hero(), Monster(3, columns: "hp = 60"));
        // The lock leaves one hit point, so the first hit takes 59 of 60.
        monster.damageable.lockHp = true;
        Lay(hero, Hit());
        Assert.Equal(1, monster.damageable.curHp);

        monster.damageable.lockHp = false;
        // Three hits fall on a unit with one hit point left. Only the first may be reported, and
        // only one drop requested.
        Cast(hero, Timeline([0, Event(1, Hit(), Rate.Whole, 3)]));

        var reports = Calls("on_character_impact").ConvertAll(call => (CharacterImpactInfo)call[0]!);
        Assert.Equal([(59f, false), (1f, true)], reports.Select(report => (report.damageValue, report.isDead)));
        long id = monster.info.curInfo.configId;
        Assert.Equal([id, id, At(3)], Assert.Single(Calls("req_drop_kill")));
    }

    /// <summary>
    /// The first tick falls at the start and none at the very end, so 3000 ms at intervals of 1000
    /// give ticks at 0, 1000 and 2000. A delay uses up part of the duration: after 1500 only 1500
    /// and 2500 remain. An impact whose delay is as long as its time does nothing.
    /// </summary>
    [Theory]
    [InlineData(MultiAtkDmg, new[] { 5000, 3, 200, 0 }, 2000, 0, 0, 200)]
    [InlineData(MultiAtkDmg, new[] { 5000, 3, 200, 0 }, 500, 0, 0, 150)]
    [InlineData(CurHpDmg, new[] { 1000 }, 1500, 1000, 0, 190)]
    [InlineData(Poison, new[] { 1000, 3, 0 }, 3000, 1000, 0, 30)]
    [InlineData(Poison, new[] { 1000, 3, 0 }, 3000, 1000, 1500, 20)]
    [InlineData(AtkDmg, new[] { 10000, 0 }, 0, 0, 500, 0)]
    [InlineData(AtkDmg, new[] { 10000, 0 }, 1000, 0, 1000, 0)]
    [InlineData(AtkDmg, new[] { 10000, 0 }, 1000, 0, 900, 100)]
    [InlineData((ImpactTypeEnum)31, new int[0], 1000, 100, 0, 0)]
    public void TicksFallInsideTheDuration(
        ImpactTypeEnum kind, int[] numbers, int time, int interval, int delay, int expected)
    {
        var (hero, monster) = (Hero(), Monster(3));

        Lay(hero, Impact(kind, numbers, time, interval, $"StartDelayTime = {delay}"));
        StepSeconds(4);

        Assert.Equal(expected, Lost(monster));
        Assert.Empty(monster.impactCtrl.impacts);
    }

    [Fact]
    public void PoisonStacksToItsLimitAndRestartsWithoutATickOfItsOwn()
    {
        var (hero, monster) = (Hero(), Monster(3));
        var poison = Spell(Impact(Poison, [1000, 3, 0], time: 1500, interval: 1000));

        for (var i = 0; i < 4; i++)
        {
            Cast(hero, poison);
            StepSeconds(0.5f);
        }
        // Only the first cast ticks at once. Each later one adds a stack and restarts the
        // interval, so the tick due after 1000 ms keeps being put off by casts 500 ms apart.
        Assert.Equal(10, Lost(monster));

        StepSeconds(2);
        // Four casts leave three stacks, the limit. One tick of 3 * 10 follows before the 1500 ms
        // run out.
        Assert.Equal(10 + 30, Lost(monster));
    }

    [Theory]
    [InlineData(Burn)]
    [InlineData(Bleed)]
    [InlineData(PoisonNew)]
    [InlineData(FrostBiteNew)]
    public void ABombExplodesAroundItsBearerWhenItsStacksAreFull(ImpactTypeEnum kind)
    {
        var (hero, bearer, near, far) = (Hero(), Monster(3), Monster(4), Monster(7));
        // The radius of 200 is 2 units around the bearer at 3, so the unit at 4 is caught and the
        // one at 7 is not.
        var around = Rule("target_type = 11, range = 1, param1 = 200, effective_camp = 2, effective_target_type = 3");
        var bomb = Spell(Impact(kind, [1000, 3, Hit(), around], time: 5000));

        Cast(hero, bomb);
        Cast(hero, bomb);
        // The first stack costs the bearer 10 and the second nothing. The third, checked below,
        // sets off the explosion of 100, removes the impact and clears the tint.
        Assert.Equal((10, 0), (Lost(bearer), Lost(near)));
        Assert.Equal(kind == FrostBiteNew, IsBlue(bearer));

        Cast(hero, bomb);
        Assert.Equal((110, 100, 0), (Lost(bearer), Lost(near), Lost(far)));
        Assert.Empty(bearer.impactCtrl.impacts);
        Assert.False(IsBlue(bearer));
    }

    [Theory]
    [InlineData(4000, 110)]
    [InlineData(4001, 10)]
    public void FrostBiteEndsAtItsThresholdAndExplodesByChance(int roll, int expected)
    {
        var (hero, monster) = (Hero(), Monster(3));
        var chill = Spell(Impact(FrostBite, [Hit(1000), 2, Hit(), 0, 0, 4000], time: 5000));
        Cast(hero, chill);
        Assert.True(IsBlue(monster));

        // The 0 lets the impact land, and the second roll decides on the explosion: 4000 equals
        // the chance and succeeds. Either way the second stack ends the chill without another 10.
        Rolls.Script(0, roll);
        Cast(hero, chill);

        Assert.Equal(expected, Lost(monster));
        Assert.False(IsBlue(monster));
    }

    [Fact]
    public void AChillWearsOffToTheTintThatWasSetBefore()
    {
        var (hero, monster) = (Hero(), Monster(3));
        // This tint has no blue, so `IsBlue` can tell the chill's colour from it, and its red
        // shows that the earlier tint comes back rather than a default.
        monster.view.SetTint(new Color(0.3f, 0, 0, 1));
        var chill = Spell(Impact(FrostBite, [Hit(1000), 2, Hit(), 0, 0, 4000], time: 5000));

        Cast(hero, chill);
        Assert.True(IsBlue(monster));
        // A roll of 4001 misses the explosion, so only the end of the chill acts on the tint.
        Rolls.Script(0, 4001);
        Cast(hero, chill);

        Assert.Equal(new Vector4(0.3f, 0, 0, 1), TintOf(monster));
    }

    [Fact]
    public void InvulnerabilityStopsHitsAndHealsForItsTime()
    {
        var (hero, monster) = (Hero(columns: "heal_rate = 5000"), Monster(3));
        var heal = Impact(AtkHeal, [5000]);
        Hurt(hero, 500);

        Lay(hero, Impact(Invulnerable, [], time: 1000), Self);
        Lay(monster, Hit());
        Lay(hero, heal, Self);
        Assert.Equal(500, Lost(hero));

        StepSeconds(1);
        Lay(monster, Hit());
        Lay(hero, heal, Self);
        // The heal is half of 100 attack, raised by the hero's 50% heal rate to 75. During the
        // 1000 ms neither the hit nor the heal changed anything.
        Assert.Equal(500 + 100 - 75, Lost(hero));
    }

    private static bool IsBlue(RumbleCharacterController unit) => TintOf(unit).z > 0;

    /// <summary>
    /// Reads the colour from the sprite's material, so the tests check what is drawn and not a
    /// value kept by the impact.
    /// </summary>
    private static Vector4 TintOf(RumbleCharacterController unit) =>
        unit.view.spriteTrans!.GetComponentInChildren<SpriteRenderer>()!.Material.GetVector("_Tint");
}
