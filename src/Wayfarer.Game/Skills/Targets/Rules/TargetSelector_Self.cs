/*
 * Ignores both the candidate list and the filter, and keeps whoever is searching.
 */
namespace Wayfarer.Skills;

/// <summary>The searcher alone.</summary>
public sealed class TargetSelector_Self : TargetSelector
{
    protected override void Select(List<ILocatable> input, in TargetSearch search) => Keep(search.Self);
}
