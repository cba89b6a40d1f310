namespace Wayfarer.Skills;

/// <summary>Every candidate, unfiltered and uncounted; with a parameter, only the heroes of that type.</summary>
public sealed class TargetSelector_All : TargetSelector
{
    protected override void Select(List<ILocatable> input, in TargetSearch search)
    {
        for (var i = 0; i < input.Count; i++)
        {
            if (typePara == 0 || (input[i] is RumbleCharacterController unit && unit.info.curInfo.power == typePara))
                Keep(input[i]);
        }
    }
}
