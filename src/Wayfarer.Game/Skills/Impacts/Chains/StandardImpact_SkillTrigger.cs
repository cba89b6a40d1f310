namespace Wayfarer.Skills;

/// <summary>Lays further impacts at each tick that a trigger allows, and ends at the first that it refuses.</summary>
[ImpactKind(ImpactTypeEnum.SubEffect_SkillTrigger)]
public sealed class StandardImpact_SkillTrigger : StandardImpact
{
    private const int TriggerRow = 4;

    /// <summary>From here on the parameters are pairs of impact id and stack.</summary>
    private const int FirstPair = 5;

    public readonly List<StandardImpact> impacts = [];
    public SkillTrigger? trigger;

    public override void Init(CfgTbStandardImpactRow config, RumbleSkill owner)
    {
        base.Init(config, owner);
        trigger = SkillTrigger.TryCreate(GetParas(TriggerRow), owner);
        trigger?.ResetTrigger();
        impacts.Clear();
        for (var i = FirstPair; i < ParameterEnd; i += 2)
        {
            if (CreateInner(i) is not { } chained)
                continue;

            chained.stack = GetParas(i + 1);
            impacts.Add(chained);
        }
    }

    public override void DoImpact(IImpactReceiver target)
    {
        trigger?.UpdateTrigger(TriggerTypeEnum.Effect, target);
        if (trigger is not { canTrigger: true })
        {
            finished = true;
            return;
        }

        trigger.ResetTrigger();
        for (var i = 0; i < impacts.Count && !HasEnded; i++)
        {
            impacts[i].SetOwner(owner);
            impacts[i].ApplyImpactTo(target);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        impacts.Clear();
        trigger = null;
    }
}
