/*
 * Looks up the bullet row that a parameter names and has this impact's own emitter fire it from
 * the owner skill at the receiver; an id without a row fires nothing.
 */
namespace Wayfarer.Skills;

/// <summary>Fires bullets from the caster at its receiver.</summary>
[ImpactKind(ImpactTypeEnum.FireProjectile)]
public sealed class StandardImpact_FireProjectile : StandardImpact
{
    private const int BulletRow = 4;
    private const int BulletCount = 5;

    public readonly BulletEmitter emitter = new();

    public override void DoImpact(IImpactReceiver target)
    {
        if (CfgTbBullet.instance.GetRowData(GetParas(BulletRow)) is not { } bullet)
            return;

        emitter.Init(bullet, GetParas(BulletCount), owner, target);
        emitter.Emit();
    }
}
