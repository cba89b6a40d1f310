namespace Wayfarer.Skills;

/// <summary>Drives its receiver towards a target that it finds by a rule of its own.</summary>
public abstract class DrivingImpact : RestrictingImpact
{
    public SkillTarget? targetCtrl;

    public override void Dispose()
    {
        base.Dispose();
        targetCtrl = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>The first main target as seen from the receiver; the taunter, if the casting skill obeys one.</summary>
    protected ILocatable? FindTarget(RumbleCharacterController unit) =>
        targetCtrl is not null && targetCtrl.GetResult(unit, unit.position, out var main, out _, owner.Taunter) > 0
            ? main![0]
            : null;

    protected override void Release(RumbleCharacterController unit)
    {
        if (!IsRestricting)
            return;

        base.Release(unit);
        unit.StopCharge();
    }
}
