namespace Wayfarer.Battle;

/// <summary>One piece of behaviour inside a state. It leaves the state by sending an event.</summary>
public class FsmStateAction(string? name = null)
{
    /// <summary>For diagnostics only.</summary>
    public string? name = name;

    public FsmState ownerState { get; set; } = null!;

    /// <summary>Whether the action has finished in the current visit of its state.</summary>
    public bool IsFinished { get; set; }

    public void EnterInit(FsmState state)
    {
        ownerState = state;
        IsFinished = false;
    }

    public void SendEvent(FsmEvent fsmEvent) => ownerState.fsm.Event(fsmEvent);

    public void SendEvent(FsmEvent fsmEvent, FsmEventData data) => ownerState.fsm.Event(fsmEvent, data);

    /// <summary>Ends the action's work for this visit of its state.</summary>
    public virtual void Finish()
    {
        ownerState.FinishFsmAction(this);
        IsFinished = true;
    }

    public virtual void OnEnter() { }

    public virtual void Reset() { }

    public virtual void OnEnabled() { }

    public virtual void OnDisabled() { }

    public virtual void OnStart() { }

    public virtual void OnUpdate(float deltaTime) { }

    public virtual void OnExit(FsmEventData data) { }

    public virtual void OnFixedUpdate() { }

    public virtual void OnLateUpdate() { }

    public virtual void OnContactBegin(Collider other) { }

    public virtual void OnContactStay(Collider other) { }

    public virtual void OnContactEnd(Collider other) { }
}
