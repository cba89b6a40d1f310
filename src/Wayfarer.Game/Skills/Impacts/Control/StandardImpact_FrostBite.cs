/*
 * Applies a direct impact at each tick and tints the receiver while the chill lasts. Added stacks
 * are counted against a threshold; reaching it ends the chill and rolls once for the explosion.
 * The finished flag, shared by AddStack and Explosion, keeps later stacks from setting it off
 * again.
 */
namespace Wayfarer.Skills;

/// <summary>A chill that lays an impact at every tick and, once enough stacks gather, ends and may explode.</summary>
[ImpactKind(ImpactTypeEnum.FrostBite)]
public sealed class StandardImpact_FrostBite : UnitImpact
{
    private const int DirectImpact = 4;
    private const int Threshold = 5;
    private const int ExplosionImpact = 6;
    private const int Resistible = 8;
    private const int ExplosionChance = 9;

    public StandardImpact? directImpact;
    public StandardImpact? explosionImpact;

    /// <summary>
    /// Holds the explosion's chance, read from parameter 9, and is used only for the roll in
    /// AddStack.
    /// </summary>
    private int _dodgePossibility;

    public override void Init(CfgTbStandardImpactRow config, RumbleSkill owner)
    {
        base.Init(config, owner);
        directImpact = CreateInner(DirectImpact);
        _dodgePossibility = GetParas(ExplosionChance);
        explosionImpact = CreateInner(ExplosionImpact);
    }

    public override bool CanBeResisted() => GetParas(Resistible) == 1;

    public override void DoImpact(IImpactReceiver target)
    {
        directImpact?.SetOwner(owner);
        directImpact?.ApplyImpactTo(target);
        // The direct impact may itself have ended this one, in which case the base step must not
        // run on it.
        if (!HasEnded)
            base.DoImpact(target);
    }

    public override void AddStack(StandardImpact impact)
    {
        if (finished)
            return;

        base.AddStack(impact);
        if (stack < GetParas(Threshold))
            return;

        // Set before the roll, so the chill ends even when the explosion misses, and a stack laid
        // by the blast returns at the guard above. With a threshold of 5, the fourth stack changes
        // nothing more and the fifth ends the chill.
        finished = true;
        if (HitRoll.Draw(_dodgePossibility, explosionImpact?.config, Caster).Hits(target))
            Explosion();
    }

    public void Explosion()
    {
        finished = true;
        if (target is not null)
            explosionImpact?.ApplyImpactTo(target);
    }

    public override void Dispose()
    {
        base.Dispose();
        directImpact = explosionImpact = null;
    }

    protected override void Affect(RumbleCharacterController unit) => FrostTint.Apply(unit);

    protected override void Release(RumbleCharacterController unit) => FrostTint.Remove(unit);
}
