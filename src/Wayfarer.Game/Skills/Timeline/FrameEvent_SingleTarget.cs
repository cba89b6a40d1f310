/*
 * Fires impacts on whatever the skill's shared rule has found, so a timeline shot may reuse
 * targets from an earlier search, while a shot from a carrier always searches again from the
 * carrier's position. Both paths go through Begin, which marks the event as fired and stops it if
 * there is no rule.
 */
namespace Wayfarer.Skills;

/// <summary>Lays every item on the targets of the skill's own rule.</summary>
public sealed class FrameEvent_SingleTarget : FrameEvent
{
    private const int GroupSize = 3;

    public override void Init(int frame, CfgTbFrameEventRow config)
    {
        base.Init(frame, config);
        var numbers = config.params_misc ?? [];
        // Reads impact id, chance and stack; an incomplete last group is dropped, so 7 numbers
        // give two groups.
        for (var i = 0; i + GroupSize <= numbers.Length; i += GroupSize)
        {
            if (FrameEventItem.TryCreate(numbers[i], numbers[i + 1], numbers[i + 2], owner) is { } item)
                eventItems.Add(item);
        }
    }

    public override void DoEvent(int frameIndex)
    {
        if (!Begin(out var rule))
            return;

        if (owner is RumbleSkill_Active { config: var skill })
        {
            if (skill.redetermine == 0)
                Search(rule, owner.owner);
            // Runs after the optional search above, so an event with redetermine 0 can search
            // twice when no living unit turned up.
            if (skill.switch_target == 1 && !rule.Affected.Exists(IsLivingUnit))
                Search(rule, owner.owner);
        }
        ApplyItems(rule, owner.owner);
    }

    public override void DoEvent(ILocatable carrier)
    {
        if (!Begin(out var rule))
            return;

        Search(rule, carrier);
        ApplyItems(rule, carrier);
    }

    private static bool IsLivingUnit(ILocatable target) =>
        target is RumbleCharacterController { damageable.Dead: false };

    private bool Begin(out SkillTarget rule)
    {
        triggered = true;
        rule = basicTarget!;
        if (basicTarget is null)
            RowFaults.Report(config, "has no target rule of its own, so a bullet cannot fire it. Use logic 2 or 3.");
        return basicTarget is not null;
    }

    private void ApplyItems(SkillTarget rule, ILocatable carrier)
    {
        foreach (var item in eventItems)
            ApplyEventItem(owner, carrier, rule, item);
    }
}
