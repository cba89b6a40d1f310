namespace Wayfarer.Skills;

/// <summary>A fuse: lays one impact when its time runs out, and nothing if it is removed before that.</summary>
[ImpactKind(ImpactTypeEnum.Trigger)]
public sealed class StandardImpact_Trigger : StandardImpact
{
    private const int InnerImpact = 4;

    public StandardImpact? impact;

    public override void Init(CfgTbStandardImpactRow config, RumbleSkill owner)
    {
        base.Init(config, owner);
        impact = CreateInner(InnerImpact);
    }

    public override void DoImpact(IImpactReceiver target)
    {
    }

    public override void UpdateImpact(IImpactReceiver target, float deltaTime)
    {
        base.UpdateImpact(target, deltaTime);
        if (finished)
            impact?.ApplyImpactTo(target);
    }

    public override void Dispose()
    {
        base.Dispose();
        RecycleInner(ref impact);
    }
}
