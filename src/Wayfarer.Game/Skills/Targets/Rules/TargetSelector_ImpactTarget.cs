namespace Wayfarer.Skills;

/// <summary>The receiver of the impact that is searching.</summary>
public sealed class TargetSelector_ImpactTarget : TargetSelector
{
    protected override void Select(List<ILocatable> input, in TargetSearch search)
    {
        if (search.Self is StandardImpact { target: { } receiver })
            Keep(receiver);
    }
}
