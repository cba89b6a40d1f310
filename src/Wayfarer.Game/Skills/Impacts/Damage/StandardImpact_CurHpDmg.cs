/*
 * Takes a rate of the receiver's current hit points, with no dodge or critical roll, and announces
 * it as a sure hit.
 */
namespace Wayfarer.Skills;

/// <summary>Takes a share of the receiver's current hit points.</summary>
[ImpactKind(ImpactTypeEnum.CurHpDmg)]
public sealed class StandardImpact_CurHpDmg : UnitImpact
{
    private const int Share = 4;

    public static DamageResult TryDoDamage(
        RumbleCharacterController shooter, int rate, RumbleCharacterController hitted)
    {
        if (hitted.damageable.Dead)
            return default;
        if (hitted.damageable.invulnerable)
            return NoDamage(DamageResultType.Invulnerable);

        var share = Rate.Of(rate, hitted.damageable.curHp);
        if (share == 0)
            return default;

        // Suppression between players may shrink the share, but at least 1 is kept. A share that
        // was zero beforehand has already returned without damage.
        var shown = Math.Max(SuppressBetweenPlayers(shooter, hitted, share), 1);
        return Land(shooter, hitted, shown, SuppressAgainstMonsters(shooter, hitted, shown), DamageType.Dot);
    }

    protected override void Affect(RumbleCharacterController unit) =>
        AnnounceSureHit(Caster, unit, TryDoDamage(Caster, GetParas(Share), unit));
}
