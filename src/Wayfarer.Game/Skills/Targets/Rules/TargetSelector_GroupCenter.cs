namespace Wayfarer.Skills;

/// <summary>The point that the searching unit's group gathers around.</summary>
public sealed class TargetSelector_GroupCenter : TargetSelector
{
    protected override void Select(List<ILocatable> input, in TargetSearch search)
    {
        if ((search.Self as RumbleCharacterController)?.GetGroupCenter() is { } centre)
            Keep(centre);
    }
}
