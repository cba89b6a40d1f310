namespace Wayfarer.Core;

/// <summary>A named state of a <see cref="StateMachine"/>.</summary>
public interface IState
{
    string name { get; }

    void OnStateEnter();

    void OnStateLeave();

    /// <summary>Another state was pushed on top of this one.</summary>
    void OnStateOverride();

    /// <summary>The state on top of this one was popped.</summary>
    void OnStateResume();
}
