namespace Wayfarer.Battle;

/// <summary>The state that an event leads to.</summary>
public sealed record FsmTransition(FsmEvent fsmEvent, FsmState? toFsmState)
{
    internal bool Accepts(FsmEvent raised) => fsmEvent == raised && toFsmState is { active: true };
}
