/*
 * Computes and lands a single hit, then reports it. TryDoDamage is a static formula that other
 * impacts can call, as the multi-hit impact does; it announces nothing itself. Affect builds the
 * attack from the row's parameters, runs the formula and passes the result on to the number
 * display, death events and triggers.
 */
namespace Wayfarer.Skills;

/// <summary>One hit, scaled by the caster's attack.</summary>
[ImpactKind(ImpactTypeEnum.AtkDmg)]
public sealed class StandardImpact_AtkDmg : UnitImpact
{
    private const int AttackRate = 4;
    private const int ExtraLifeDrain = 5;

    /// <summary>The damage formula: dodge, reductions, critical hit, suppression, and then the hit points.</summary>
    public static DamageResult TryDoDamage(
        RumbleSkill? skill, RumbleCharacterController shooter, SkillInfo skillInfo, RumbleCharacterController hitted)
    {
        var defence = hitted.info;
        if (hitted.damageable.Dead)
            return default;
        // The dodge is settled before invulnerability, so an invulnerable unit can still report a
        // dodge. With a hit rate of 9000 and a dodge rate of 1000, a roll of 8000 or more misses.
        if (Rate.Roll() >= skillInfo.hitRate - defence.GetBattleTotalAttr(HeroAttr.DodgeRate))
            return NoDamage(DamageResultType.Dodge);
        if (hitted.damageable.invulnerable)
            return NoDamage(DamageResultType.Invulnerable);
        if (skillInfo.damage == 0)
            return default;

        // Bonuses and reductions are summed into one rate rather than multiplied in turn.
        var rate = Rate.Whole + skillInfo.damageAddRate - defence.GetBattleTotalAttr(HeroAttr.DmgReduceRate)
            + MatchUpRate(shooter, hitted);
        // Flat values come after the rate and are summed as long to avoid overflow: if the rate
        // yields 300, an added 50 and a reduction of 30 give 320. The result is stored back
        // because TryCritical receives no damage argument.
        skillInfo.damage = Rate.Saturate((long)skillInfo.damageAddValue + Rate.Of(rate, skillInfo.damage)
            - defence.GetBattleTotalAttr(HeroAttr.DmgReduceValue));

        var critical = skillInfo.TryCritical(out var damage,
            defence.GetBattleTotalAttr(HeroAttr.AvoidCritRate), defence.GetBattleTotalAttr(HeroAttr.AvoidCritDmgRate));
        var type = critical ? DamageType.Critical : DamageType.Normal;
        return LandAttack(shooter, hitted, damage, type, skillInfo.lifeDrain);
    }

    protected override void Affect(RumbleCharacterController unit)
    {
        var caster = Caster;
        var result = TryDoDamage(owner, caster, AttackOn(unit, GetParas(AttackRate), GetParas(ExtraLifeDrain)), unit);
        if (!AnnounceOutcome(unit, result))
            return;

        ShowNumber(unit, result);
        if (result.dead)
        {
            BattleEvent.OnCharacterDead(unit);
            caster.OnKillTarget(unit);
        }
        // A critical hit is told to the caster's triggers, while the hit count goes to the
        // receiver's, even when the hit killed it.
        if (result.dmgType == DamageType.Critical)
            caster.skillCtrl.UpdateTrigger(TriggerTypeEnum.Critical, 1);
        unit.skillCtrl.UpdateTrigger(TriggerTypeEnum.HitCount, 1);
    }

    /// <summary>What the attributes for fighting heroes and bosses add to the damage rate.</summary>
    private static int MatchUpRate(RumbleCharacterController shooter, RumbleCharacterController hitted)
    {
        // The result is added to the rate, so a reduction comes out negative. Hero against hero,
        // 1500 up and 500 down give 1000; a boss hitting a hero with a BossDmgDec of 300 gives
        // -300.
        var (attack, defence) = (shooter.info, hitted.info);
        var byHero = attack.curInfo.characterType == CharacterType.Hero;
        var onHero = defence.curInfo.characterType == CharacterType.Hero;
        if (byHero && onHero)
            return attack.GetBattleTotalAttr(HeroAttr.PvpDmgUp) - defence.GetBattleTotalAttr(HeroAttr.PvpDmgDec);
        if (byHero && defence.curInfo.isBoss)
            return attack.GetBattleTotalAttr(HeroAttr.BossDmgUp);
        if (onHero && attack.curInfo.isBoss)
            return -defence.GetBattleTotalAttr(HeroAttr.BossDmgDec);
        return 0;
    }
}
