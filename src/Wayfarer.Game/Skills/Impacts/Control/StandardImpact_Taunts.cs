/*
 * Turns the receiver on the caster and undoes it on release, keeping a count so that both sides
 * balance. The taunt also ends once its receiver is dead.
 */
namespace Wayfarer.Skills;

/// <summary>Makes a unit turn on the caster.</summary>
[ImpactKind(ImpactTypeEnum.Taunts)]
public sealed class StandardImpact_Taunts : UnitImpact
{
    private int _taunts;

    public override void Init(CfgTbStandardImpactRow config, RumbleSkill owner)
    {
        base.Init(config, owner);
        _taunts = 0;
    }

    public override bool CanBeResisted() => true;

    public override void UpdateImpact(IImpactReceiver target, float deltaTime)
    {
        base.UpdateImpact(target, deltaTime);
        if (target is RumbleCharacterController { damageable.Dead: true })
            finished = true;
    }

    protected override void Affect(RumbleCharacterController unit)
    {
        // Each run of Affect adds one, and Release calls UnTaunts that many times, leaving the
        // count at zero.
        _taunts++;
        unit.Taunts(Caster);
    }

    protected override void Release(RumbleCharacterController unit)
    {
        for (; _taunts > 0; _taunts--)
            unit.UnTaunts();
    }
}
