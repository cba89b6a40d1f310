namespace Wayfarer.Skills;

/// <summary>Makes the caster cast another spell at once.</summary>
[ImpactKind(ImpactTypeEnum.UseTempSkill)]
public sealed class StandardImpact_UseTempSkill : StandardImpact
{
    private const int Spell = 4;

    public override void DoImpact(IImpactReceiver target) => Caster.skillCtrl.UseTempSkill(GetParas(Spell));
}
