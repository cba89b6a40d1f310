/*
 * Reads parameter groups of five into three parallel lists: a target rule, a start point type and
 * the impact to lay. On application each rule searches from its start point, and the impact is
 * then applied through that rule. The receiver passed in is not consulted. Init and Dispose both
 * empty the lists through ClearGroups, which recycles the impacts first.
 */
namespace Wayfarer.Skills;

/// <summary>
/// Finds new targets by rules of its own and lays further impacts on them. Its receiver plays no part.
/// </summary>
[ImpactKind(ImpactTypeEnum.SubEffect_Target)]
public sealed class StandardImpact_SubEffect_Target : StandardImpact
{
    /// <summary>Target rule, start point, impact id, chance and stack.</summary>
    private const int GroupSize = 5;
    private const int FromSkillTarget = 2;

    // The three lists run in step.
    public readonly List<SkillTarget> targetCtrls = [];
    public readonly List<int> startPosType = [];
    public readonly List<FrameEventItem> items = [];

    public override void Init(CfgTbStandardImpactRow config, RumbleSkill owner)
    {
        base.Init(config, owner);
        ClearGroups();
        for (var i = TableModifier.FirstImpactParameter; i < ParameterEnd; i += GroupSize)
        {
            var impactId = GetParas(i + 2);
            if (impactId == 0 || SkillTarget.TryCreate(GetParas(i), SkillTarget.DefaultRange, owner) is not { } rule)
                continue;
            if (FrameEventItem.TryCreate(impactId, GetParas(i + 3), GetParas(i + 4), owner) is not { } item)
                continue;

            // Nothing is added until both the rule and the item exist, so a group that fails
            // leaves no gap and one index fits all three lists.
            targetCtrls.Add(rule);
            startPosType.Add(GetParas(i + 1));
            items.Add(item);
        }
    }

    public override bool CanApplyToDead() => true;

    public override void DoImpact(IImpactReceiver target)
    {
        for (var i = 0; i < items.Count && !HasEnded; i++)
        {
            // Type 2 searches from the casting skill; other values search from the carrier, or
            // from the caster when there is no carrier.
            var from = startPosType[i] == FromSkillTarget ? owner : carrier ?? Caster;
            // The out results are discarded: the call is made for what the search leaves in the
            // rule, which is passed on in the next step.
            targetCtrls[i].GetResult(from, from.position, out _, out _);
            FrameEvent.ApplyEventItem(owner, carrier, targetCtrls[i], items[i]);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        ClearGroups();
    }

    private void ClearGroups()
    {
        // Recycling has to come before the lists are cleared, since they hold the references used
        // to reach the impacts.
        foreach (var item in items.LastToFirst())
            item.standardImpact.Recyle();
        items.Clear();
        targetCtrls.Clear();
        startPosType.Clear();
    }
}
