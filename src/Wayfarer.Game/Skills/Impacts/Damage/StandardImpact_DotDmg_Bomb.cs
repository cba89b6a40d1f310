namespace Wayfarer.Skills;

/// <summary>Damage over time that explodes around its receiver when a further copy fills its stacks.</summary>
[ImpactKind(ImpactTypeEnum.Burn, ImpactTypeEnum.Bleed, ImpactTypeEnum.PoisonNew)]
public class StandardImpact_DotDmg_Bomb : StandardImpact_DotDmg
{
    private const int ExplosionImpact = 6;
    private const int ExplosionTargets = 7;

    public SkillTarget? targetCtrl;
    public StandardImpact? explosionImpact;

    public override void Init(CfgTbStandardImpactRow config, RumbleSkill owner)
    {
        base.Init(config, owner);
        targetCtrl = SkillTarget.TryCreate(GetParas(ExplosionTargets), SkillTarget.DefaultRange, owner);
        explosionImpact = CreateInner(ExplosionImpact);
    }

    /// <summary>Never: the parameter that makes a poison resistible holds a bomb's explosion.</summary>
    public override bool CanBeResisted() => false;

    public override void AddStack(StandardImpact impact)
    {
        // The blast may lay this very row on the receiver, and must not set the same bomb off again.
        if (finished)
            return;

        base.AddStack(impact);
        if (stack < GetParas(StackLimit))
            return;

        finished = true;
        Explosion();
    }

    public void Explosion()
    {
        if (targetCtrl?.GetResult(this, position, out _, out _) > 0)
            explosionImpact?.ApplyImpactToAll(targetCtrl.Affected);
    }

    public override void Dispose()
    {
        base.Dispose();
        GC.SuppressFinalize(this);

        // Dropped rather than recycled, so that the explosion's art plays on after the bomb has gone.
        explosionImpact = null;
        targetCtrl = null;
    }
}
