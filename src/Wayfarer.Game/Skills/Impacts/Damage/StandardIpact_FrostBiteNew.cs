namespace Wayfarer.Skills;

/// <summary>A bomb that turns its receiver blue for as long as it ticks.</summary>
[ImpactKind(ImpactTypeEnum.FrostBiteNew)]
public sealed class StandardIpact_FrostBiteNew : StandardImpact_DotDmg_Bomb
{
    protected override void Affect(RumbleCharacterController unit)
    {
        base.Affect(unit);
        if (!HasEnded)
            FrostTint.Apply(unit);
    }

    protected override void Release(RumbleCharacterController unit) => FrostTint.Remove(unit);
}
