/*
 * Combines the triggers built from params1 and params2 into one that opens on their joint answer.
 * Initialising and resetting act on this trigger first and then on the children. Each
 * UpdateTrigger overload leaves the type check to the children and goes through UpdateChildren,
 * which gathers their answers for OpenIf.
 */
namespace Wayfarer.Skills;

/// <summary>Opens when one and the same update fires both of its children.</summary>
public sealed class SubTrigger_Add : SkillTrigger
{
    public readonly List<SkillTrigger> trigger = [];

    public SubTrigger_Add(CfgTbSkillTriggerRow config, RumbleSkill owner) : base(config, owner)
    {
        foreach (var id in (ReadOnlySpan<int>)[config.params1, config.params2])
        {
            // An id for which TryCreate gives null adds nothing, so the loops over the list need
            // no null check.
            if (TryCreate(id, owner) is { } child)
                trigger.Add(child);
        }
    }

    public override void InitCanTrigger()
    {
        base.InitCanTrigger();
        trigger.ForEach(child => child.InitCanTrigger());
    }

    public override void ResetTrigger()
    {
        base.ResetTrigger();
        trigger.ForEach(child => child.ResetTrigger());
    }

    public override bool UpdateTrigger(TriggerTypeEnum type, float para) =>
        UpdateChildren(type, para, static (child, kind, seconds) => child.UpdateTrigger(kind, seconds));

    public override bool UpdateTrigger(TriggerTypeEnum type, int para) =>
        UpdateChildren(type, para, static (child, kind, count) => child.UpdateTrigger(kind, count));

    public override bool UpdateTrigger(TriggerTypeEnum type, IImpactReceiver? target) =>
        UpdateChildren(type, target, static (child, kind, receiver) => child.UpdateTrigger(kind, receiver));

    public override bool CheckType(TriggerTypeEnum type)
    {
        var listens = base.CheckType(type);
        foreach (var child in trigger)
            listens |= child.CheckType(type);
        return listens;
    }

    private bool UpdateChildren<T>(TriggerTypeEnum type, T para, Func<SkillTrigger, TriggerTypeEnum, T, bool> update)
    {
        var allFired = true;
        // The &= does not short-circuit, so a child still receives the event after an earlier one
        // returned false, and its own state keeps up. Answers of false and true give false.
        foreach (var child in trigger)
            allFired &= update(child, type, para);
        return OpenIf(allFired);
    }
}
