/*
 * Filters first and draws afterwards, so a rejected candidate cannot use up one of the places.
 */
namespace Wayfarer.Skills;

/// <summary>Some of the candidates at random, in their original order.</summary>
public sealed class TargetSelector_Random : TargetSelector
{
    protected override void Select(List<ILocatable> input, in TargetSearch search)
    {
        var kept = _result;
        for (var i = 0; i < input.Count; i++)
        {
            if (Passes(input[i], search))
                kept.Add(input[i]);
        }

        RandomEx.DiffRange(ref kept, Math.Max(needCount, 0), ref kept);
        // Positions are added only after the draw, so that they match the drawn targets index by
        // index.
        foreach (var target in kept)
            _resultPosCache.Add(target.position);
    }
}
