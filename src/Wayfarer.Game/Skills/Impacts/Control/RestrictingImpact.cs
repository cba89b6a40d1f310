namespace Wayfarer.Skills;

/// <summary>
/// An impact that restricts its receiver, and at its end lifts exactly the restrictions that it laid.
/// </summary>
public abstract class RestrictingImpact : UnitImpact
{
    private static readonly HashSet<RestrictingImpact> Visited = [];

    private readonly Queue<RestrictTypeEnum> _laid = [];

    protected bool IsRestricting => _laid.Count > 0;

    private bool PausesCasts => _laid.Contains(RestrictTypeEnum.Attack) || _laid.Contains(RestrictTypeEnum.Skill);

    public override void Init(CfgTbStandardImpactRow config, RumbleSkill owner)
    {
        base.Init(config, owner);
        _laid.Clear();
    }

    protected void Restrict(RumbleCharacterController unit, RestrictTypeEnum type)
    {
        if (HasEnded)
            return;

        _laid.Enqueue(type);
        unit.DoAddRestrictState(type);
    }

    protected override void Release(RumbleCharacterController unit)
    {
        while (_laid.TryDequeue(out var type))
            unit.DoRemoveRestrictState(type);
    }

    /// <summary>
    /// Two casters who stun each other would each wait for the other's stun to end. An impact in such a ring ages.
    /// </summary>
    protected override bool WaitsForCaster()
    {
        if (!base.WaitsForCaster())
            return false;

        var inRing = PausesCasts && WaitsFor(this);
        Visited.Clear();
        return !inRing;
    }

    /// <summary>
    /// Whether the caster is paused by <paramref name="awaited"/>, or by an impact that waits for it.
    /// </summary>
    private bool WaitsFor(RestrictingImpact awaited)
    {
        if (!owner.IsPause() || !Visited.Add(this))
            return false;

        foreach (var impact in Caster.impactCtrl.impacts)
        {
            if (impact is RestrictingImpact { PausesCasts: true } cause
                && (cause == awaited || cause.WaitsFor(awaited)))
            {
                return true;
            }
        }
        return false;
    }
}
