namespace Wayfarer.Skills;

/// <summary>An impact with its chance to land and the number of times that it is laid.</summary>
public sealed class FrameEventItem
{
    public readonly StandardImpact standardImpact;
    public readonly int possibility;
    public readonly int stack;

    public FrameEventItem(CfgTbStandardImpactRow config, int possibility, int stack, RumbleSkill owner)
        : this(StandardImpact.CreateStandartImpact(config, owner), possibility, stack)
    {
    }

    private FrameEventItem(StandardImpact impact, int possibility, int stack)
    {
        standardImpact = impact;
        this.possibility = possibility;
        this.stack = impact.stack = stack;
    }

    /// <summary>The item of an impact row id; null for id 0 or a missing row.</summary>
    public static FrameEventItem? TryCreate(int impactId, int possibility, int stack, RumbleSkill owner) =>
        StandardImpact.TryCreate(impactId, owner) is { } impact ? new FrameEventItem(impact, possibility, stack) : null;
}
