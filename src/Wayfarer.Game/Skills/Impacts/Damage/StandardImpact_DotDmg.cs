/*
 * Deals damage that grows with the stacks and lands without any roll. Affect builds the attack
 * from the current stack count, TryDoDamage rules out dead, invulnerable and zero-damage cases,
 * and the outcome is announced as a sure hit. Subclasses reuse this tick and the stack cap.
 */
namespace Wayfarer.Skills;

/// <summary>Damage at every tick, multiplied by the stacks. It cannot be dodged, reduced or critical.</summary>
[ImpactKind(ImpactTypeEnum.Poison)]
public class StandardImpact_DotDmg : UnitImpact
{
    protected const int StackLimit = 5;

    private const int RatePerStack = 4;
    private const int Resistible = 6;

    public static DamageResult TryDoDamage(
        RumbleSkill? skill, RumbleCharacterController shooter, SkillInfo skillInfo, RumbleCharacterController hitted)
    {
        if (hitted.damageable.Dead)
            return default;
        if (hitted.damageable.invulnerable)
            return NoDamage(DamageResultType.Invulnerable);
        if (skillInfo.damage == 0)
            return default;
        return LandAttack(shooter, hitted, skillInfo.damage, DamageType.Dot, skillInfo.lifeDrain);
    }

    public override bool CanBeResisted() => GetParas(Resistible) == 1;

    public override void AddStack(StandardImpact impact)
    {
        base.AddStack(impact);
        // Capped after the base has added the copy: with a limit of 5, a sum of 7 becomes 5. The
        // bomb subclass explodes on reaching this same limit.
        stack = Math.Min(stack, GetParas(StackLimit));
    }

    protected override void Affect(RumbleCharacterController unit)
    {
        // Multiplied as long and then saturated, so many stacks cannot wrap round; a rate of 300
        // at 4 stacks gives 1200.
        var attack = AttackOn(unit, Rate.Saturate((long)GetParas(RatePerStack) * stack), lifeDrain: 0);
        AnnounceSureHit(Caster, unit, TryDoDamage(owner, Caster, attack, unit));
    }
}
