namespace Wayfarer.Battle;

/// <summary>
/// A named state with its actions and transitions. Every pass but the exit runs from the action added last to the one
/// added first, and stops as soon as one of them leaves the state.
/// </summary>
public class FsmState(string name)
{
    public string name = name;
    public FsmSystem fsm = null!;

    /// <summary>Tried in order.</summary>
    public List<FsmTransition> fsmTransitions = [];

    protected readonly List<FsmStateAction> _fsmActions = [];
    private readonly List<FsmStateAction> _activeFsmActions = [];
    private readonly List<FsmStateAction> _finishedFsmActions = [];

    /// <summary>True from the moment the state starts to exit until it is entered again.</summary>
    public bool isExiting { get; private set; }

    /// <summary>No event leads into a state that is not active.</summary>
    public bool active { get; private set; } = true;

    public void SetActive(bool active) => this.active = active;

    public virtual FsmState AddFsmTransition(FsmTransition trans)
    {
        fsmTransitions.Add(trans);
        return this;
    }

    public virtual FsmState AddFsmStateAction(FsmStateAction? action)
    {
        if (action is null)
            return this;

        action.EnterInit(this);
        _fsmActions.Add(action);
        _activeFsmActions.Add(action);
        return this;
    }

    public virtual FsmState RemoveFsmStateAction(FsmStateAction? action)
    {
        if (action is null)
            return this;

        action.EnterInit(this);
        if (_fsmActions.Remove(action))
        {
            _activeFsmActions.Remove(action);
            action.OnExit(default);
        }

        return this;
    }

    public virtual void FinishFsmAction(FsmStateAction action)
    {
        if (_activeFsmActions.Remove(action))
            _finishedFsmActions.Add(action);
        if (_activeFsmActions.Count == 0)
            fsm.Event(FsmEvent.StateFinished);
    }

    public virtual void StartFsmAction(FsmStateAction action) { }

    public virtual void JobDoneFsmAction(FsmStateAction action) { }

    public virtual void OnStateExit(FsmEventData data)
    {
        isExiting = true;
        for (var i = 0; i < _fsmActions.Count; i++)
            _fsmActions[i].OnExit(data);
    }

    public virtual void OnStateEnter(FsmEventData data)
    {
        isExiting = false;
        ActiveActions();
        StartActions();
    }

    public virtual void OnUpdate(float deltaTime) => RunPass(static (action, time) => action.OnUpdate(time), deltaTime);

    public virtual void ActiveActions()
    {
        _finishedFsmActions.Clear();
        _activeFsmActions.Clear();
        foreach (var action in _fsmActions)
        {
            action.EnterInit(this);
            _activeFsmActions.Add(action);
        }
    }

    public virtual void StartActions() => RunPass(static (action, _) => action.OnEnter(), 0);

    public void OnFixedUpdate() => RunPass(static (action, _) => action.OnFixedUpdate(), 0);

    public void OnContactBegin(Collider other) => RunPass(static (action, hit) => action.OnContactBegin(hit), other);

    private void RunPass<T>(Action<FsmStateAction, T> step, T argument)
    {
        foreach (var action in _activeFsmActions.LastToFirst())
        {
            if (isExiting)
                return;
            step(action, argument);
        }
    }
}
