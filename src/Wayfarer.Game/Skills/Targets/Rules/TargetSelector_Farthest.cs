/*
 * Ranks by squared distance, which gives the same order as true distance without a square root;
 * RankingSelector filters and trims the list.
 */
namespace Wayfarer.Skills;

/// <summary>The candidates farthest from the start point.</summary>
public sealed class TargetSelector_Farthest : RankingSelector<float>
{
    protected override float? KeyOf(ILocatable candidate, in TargetSearch search) =>
        (candidate.position - search.StartPoint).LengthSquared;

    protected override bool IsBetter(float key, float than) => key > than;
}
