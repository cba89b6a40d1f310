namespace Wayfarer.Battle;

/// <summary>
/// A unit's state machine. It is a state itself: its own transitions and actions are the global ones, which apply in
/// every state. Events are processed at once, inside the call that sends them.
/// </summary>
public class FsmSystem : FsmState
{
    public RumbleCharacterController owner;

    /// <summary>The first is the start state.</summary>
    public List<FsmState> fsmStates = [];

    public FsmTransition? lastFsmTransition;
    public FsmState? curFsmState;
    public FsmState? nextFsmState;
    public FsmState? prevFsmState;

    /// <summary>The payload of the last event that carried one and fired a transition.</summary>
    public FsmEventData eventData;

    public bool isStarted;

    public FsmSystem(RumbleCharacterController owner, string name) : base(name)
    {
        this.owner = owner;
        fsm = this;
    }

    public FsmSystem AddFsmState(FsmState? fsmState)
    {
        if (fsmState is null)
        {
            Log.Info("空的状态");
        }
        else if (fsmStates.Contains(fsmState))
        {
            Log.Info("已存在状态: " + fsmState.name);
        }
        else
        {
            fsmState.fsm = this;
            fsmStates.Add(fsmState);
        }

        return this;
    }

    public FsmSystem AddGlobalTransition(FsmTransition trans) => (FsmSystem)AddFsmTransition(trans);

    public FsmSystem AddGlobalAction(FsmStateAction? action) => (FsmSystem)AddFsmStateAction(action);

    public FsmSystem RemoveGlobalAction(FsmStateAction? action) => (FsmSystem)RemoveFsmStateAction(action);

    /// <summary>The global action of this type that was added last.</summary>
    public T? GetGlobalAction<T>() where T : FsmStateAction => (T?)_fsmActions.FindLast(static action => action is T);

    public FsmState? GetState(string name) => fsmStates.Find(state => state.name == name);

    public FsmSystem SetFsmState(FsmState state, bool active)
    {
        state.SetActive(active);
        return this;
    }

    /// <summary>Leaves the current state for the start state. Events raised meanwhile are dropped.</summary>
    public void StartFsm()
    {
        if (fsmStates.Count == 0)
            return;

        isStarted = false;
        var previous = curFsmState;
        var first = curFsmState = fsmStates[0];
        if (previous is not null)
            ExitState(previous, default);
        OnStateEnter(default);
        EnterState(first, default);
        isStarted = true;
    }

    public void Pause() => isStarted = false;

    public void Resume() => isStarted = true;

    /// <summary>
    /// Takes the first matching transition, global ones first, even if it leads to the current state.
    /// </summary>
    public void Event(FsmEvent fsmEvent)
    {
        if (isStarted && (FirstTransition(this, fsmEvent) ?? FirstTransition(curFsmState, fsmEvent)) is { } trans)
            ProcessEvent(trans, default);
    }

    /// <summary>
    /// Takes the first matching global transition to another state or, failing that, every matching transition of the
    /// current state.
    /// </summary>
    public void Event(FsmEvent fsmEvent, FsmEventData data)
    {
        if (!isStarted)
            return;

        foreach (var trans in fsmTransitions)
        {
            if (trans.toFsmState == curFsmState || !trans.Accepts(fsmEvent))
                continue;

            eventData = data;
            ProcessEvent(trans, data);
            return;
        }

        var transitions = curFsmState?.fsmTransitions;
        for (var i = 0; i < transitions?.Count; i++)
        {
            if (!transitions[i].Accepts(fsmEvent))
                continue;

            eventData = data;
            ProcessEvent(transitions[i], data);
        }
    }

    /// <summary>Takes the given transition to a registered state, active or not.</summary>
    public void Event(FsmTransition trans)
    {
        if (!isStarted || trans.toFsmState is not { } target)
            return;

        if (fsmStates.Contains(target))
            ProcessEvent(trans, default);
        else
            Log.Error("找不到状态：" + target.name);
    }

    public void ProcessEvent(FsmTransition trans, FsmEventData data)
    {
        if (!isStarted || trans.toFsmState is not { } target)
            return;

        if (curFsmState is { } current)
        {
            nextFsmState = target;
            ExitState(current, data);
            prevFsmState = current;
            curFsmState = target;
            EnterState(target, data);
        }

        lastFsmTransition = trans;
    }

    public override void OnUpdate(float deltaTime)
    {
        if (!isStarted)
            return;

        base.OnUpdate(deltaTime);
        curFsmState?.OnUpdate(deltaTime);
    }

    public new void OnFixedUpdate()
    {
        if (!isStarted)
            return;

        base.OnFixedUpdate();
        curFsmState?.OnFixedUpdate();
    }

    public new void OnContactBegin(Collider other)
    {
        if (!isStarted)
            return;

        base.OnContactBegin(other);
        curFsmState?.OnContactBegin(other);
    }

    private static FsmTransition? FirstTransition(FsmState? state, FsmEvent fsmEvent)
    {
        if (state is null)
            return null;

        foreach (var trans in state.fsmTransitions)
        {
            if (trans.Accepts(fsmEvent))
                return trans;
        }

        return null;
    }

    private void ExitState(FsmState state, FsmEventData data)
    {
        state.fsm = this;
        state.OnStateExit(data);
    }

    private void EnterState(FsmState state, FsmEventData data)
    {
        state.fsm = this;
        state.OnStateEnter(data);
    }
}
