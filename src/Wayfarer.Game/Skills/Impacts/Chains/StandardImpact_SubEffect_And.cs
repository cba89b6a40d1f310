/*
 * Reads the row's parameters in groups of three into event items, each wrapping a further impact
 * with its own chance. On application the items are rolled one after another against the same
 * receiver, so several, one or none may land. A miss skips only its own item.
 */
namespace Wayfarer.Skills;

/// <summary>Lays a list of further impacts on its receiver, each by a chance of its own.</summary>
[ImpactKind(ImpactTypeEnum.SubEffect_And)]
public sealed class StandardImpact_SubEffect_And : StandardImpact
{
    /// <summary>Impact id, chance and stack.</summary>
    private const int GroupSize = 3;

    public readonly List<FrameEventItem> eventItems = [];

    public override void Init(CfgTbStandardImpactRow config, RumbleSkill owner)
    {
        base.Init(config, owner);
        eventItems.Clear();
        for (var i = TableModifier.FirstImpactParameter; i < ParameterEnd; i += GroupSize)
        {
            if (FrameEventItem.TryCreate(GetParas(i), GetParas(i + 1), GetParas(i + 2), owner) is { } item)
                eventItems.Add(item);
        }
    }

    public override bool CanApplyToDead() => true;

    /// <summary>
    /// Items already built get the new carrier as well; DoImpact hands it over again just before
    /// each one is applied.
    /// </summary>
    public override void SetCarrier(ILocatable? carrier)
    {
        base.SetCarrier(carrier);
        foreach (var item in eventItems)
            item.standardImpact.SetCarrier(carrier);
    }

    public override void DoImpact(IImpactReceiver? target)
    {
        if (target is null)
            return;

        // HasEnded is read again before each item, because an impact just laid may have ended this
        // one; the remaining items are then dropped.
        for (var i = 0; i < eventItems.Count && !HasEnded; i++)
        {
            var chained = eventItems[i].standardImpact;
            if (!HitRoll.Draw(eventItems[i].possibility, chained.config, Caster).Hits(target))
                continue;

            chained.SetOwner(owner);
            chained.SetCarrier(carrier);
            chained.ApplyImpactTo(target);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        eventItems.Clear();
    }
}
