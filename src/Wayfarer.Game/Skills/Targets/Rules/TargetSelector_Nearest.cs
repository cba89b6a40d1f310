namespace Wayfarer.Skills;

/// <summary>The candidates nearest to the start point, other than the searcher.</summary>
public class TargetSelector_Nearest : RankingSelector<float>
{
    /// <summary>The searcher, when it was among the candidates.</summary>
    public ILocatable? selfCache;

    public override void ClearCache()
    {
        base.ClearCache();
        selfCache = null;
    }

    protected override float? KeyOf(ILocatable candidate, in TargetSearch search)
    {
        if (candidate != search.Self)
            return (candidate.position - search.StartPoint).LengthSquared;

        if (Passes(candidate, search))
            selfCache = candidate;
        return null;
    }

    protected override bool IsBetter(float key, float than) => key < than;

    protected override List<ILocatable> NoInput()
    {
        Log.Error("input is null");
        return base.NoInput();
    }
}
