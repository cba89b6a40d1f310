namespace Wayfarer.Battle;

/// <summary>The key of a transition. The argument is part of it.</summary>
public record struct FsmEvent(FsmEventEnum trigger, int arg = 0)
{
    /// <summary>Raised when every action of a state has finished.</summary>
    public static FsmEvent StateFinished => new(FsmEventEnum.StateRounds, 1);

    public static implicit operator FsmEvent(FsmEventEnum trigger) => new(trigger);
}
