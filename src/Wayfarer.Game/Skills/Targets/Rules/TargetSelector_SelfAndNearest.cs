namespace Wayfarer.Skills;

/// <summary>The nearest candidates, and then the searcher.</summary>
public sealed class TargetSelector_SelfAndNearest : TargetSelector_Nearest
{
    protected override void Select(List<ILocatable> input, in TargetSearch search)
    {
        base.Select(input, search);
        Keep(search.Self);
        _resultData.Add(0);
    }
}
