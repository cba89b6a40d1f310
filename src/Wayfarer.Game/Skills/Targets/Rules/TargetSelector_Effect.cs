/*
 * Keeps the candidates that can receive impacts, hold one of the type given by typePara and pass
 * the filter; needCount is not consulted in this selection.
 */
namespace Wayfarer.Skills;

/// <summary>Every candidate that carries an impact of some kind.</summary>
public sealed class TargetSelector_Effect : TargetSelector
{
    protected override void Select(List<ILocatable> input, in TargetSearch search)
    {
        for (var i = 0; i < input.Count; i++)
        {
            if (input[i] is IImpactReceiver receiver
                && receiver.impactCtrl.ContainStandardImpact((ImpactTypeEnum)typePara)
                && Passes(receiver, search))
            {
                Keep(receiver);
            }
        }
    }
}
