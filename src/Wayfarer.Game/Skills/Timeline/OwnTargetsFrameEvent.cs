/*
 * Builds pairs of item and target rule from the row's numbers, which subclasses then fire by index
 * through Fire. Items and rules sit in parallel lists, so they must be added or removed together.
 */
namespace Wayfarer.Skills;

/// <summary>A frame event in which every item has a target rule of its own.</summary>
public abstract class OwnTargetsFrameEvent : FrameEvent
{
    private const int GroupSize = 4;

    /// <summary>The rule of each of <see cref="FrameEvent.eventItems"/>.</summary>
    public readonly List<SkillTarget> targets = [];

    public override void Init(int frame, CfgTbFrameEventRow config)
    {
        base.Init(frame, config);
        var numbers = config.params_misc ?? [];
        for (var i = 0; i + GroupSize <= numbers.Length; i += GroupSize)
        {
            var (impactId, odds, stack, targetId) = (numbers[i], numbers[i + 1], numbers[i + 2], numbers[i + 3]);
            // The rule is checked before CreateItem because the weighted subclass adds to its
            // weights and total there; a group dropped afterwards would leave a weight with no
            // item.
            if (impactId == 0 || SkillTarget.TryCreate(targetId, 0, owner) is not { } rule)
                continue;
            if (CreateItem(impactId, odds, stack) is not { } item)
                continue;

            eventItems.Add(item);
            targets.Add(rule);
        }
    }

    public override void SetOwnerAndTarget(RumbleSkill owner, SkillTarget? basicTarget)
    {
        base.SetOwnerAndTarget(owner, basicTarget);
        foreach (var rule in targets)
        {
            // Only active skills supply an attack range here; for others the rule keeps the range
            // it has.
            if (owner is RumbleSkill_Active active)
                rule.rangeSqr = Rate.UnitsSquared(active.config.attack_range);
            rule.SetBasicTargetCtrl(basicTarget);
        }
    }

    public override void LockArea() => targets.ForEach(rule => rule.areaLocked = true);

    public override void UnLockArea() => targets.ForEach(rule => rule.areaLocked = false);

    /// <param name="odds">The group's second number: a chance or a weight.</param>
    protected abstract FrameEventItem? CreateItem(int impactId, int odds, int stack);

    /// <summary>
    /// The search must come first, as ApplyEventItem reads the targets that the rule last found.
    /// </summary>
    protected void Fire(int index, ILocatable carrier)
    {
        Search(targets[index], carrier);
        ApplyEventItem(owner, carrier, targets[index], eventItems[index]);
    }
}
