namespace Wayfarer.Skills;

/// <summary>Lays an impact on what is in the way, and carries its receiver a set distance through it.</summary>
[ImpactKind(ImpactTypeEnum.Dash)]
public sealed class StandardImpact_Dash : DrivingImpact
{
    private const int InnerImpact = 4;
    private const int Distance = 5;
    private const int TargetRule = 6;

    private const int SearchRange = 10000;

    public StandardImpact? impact;

    public override void Init(CfgTbStandardImpactRow config, RumbleSkill owner)
    {
        base.Init(config, owner);
        targetCtrl = SkillTarget.TryCreate(GetParas(TargetRule), SearchRange, owner);
        impact = CreateInner(InnerImpact);
    }

    /// <summary>A second dash of the same row is dropped.</summary>
    public override void AddStack(StandardImpact impact)
    {
    }

    public override void Dispose()
    {
        base.Dispose();
        RecycleInner(ref impact);
    }

    protected override void Affect(RumbleCharacterController unit)
    {
        if (FindTarget(unit) is not { } goal)
        {
            finished = true;
            return;
        }

        impact?.ApplyImpactToAll(targetCtrl!.Affected);
        if (HasEnded)
            return;

        var speed = Rate.Per(Rate.Units(GetParas(Distance)), Duration);
        unit.ChargeDir(Way.From(unit, goal.position).Direction, speed);
        Restrict(unit, RestrictTypeEnum.SkillMove);
    }
}
