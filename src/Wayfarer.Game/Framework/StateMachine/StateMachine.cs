using System.Reflection;

namespace Wayfarer.Core;

/// <summary>A stack of named states whose top is the current one. Unknown names and null states do nothing.</summary>
public sealed class StateMachine
{
    private readonly DictionaryView<string, IState> _registedState = new();
    private readonly Stack<IState> _stateStack = new();

    /// <summary>The state that the last change went to.</summary>
    public IState? tarState { get; set; }

    public int Count => _stateStack.Count;

    /// <summary>Registers a state; the first registration of a name wins.</summary>
    public void RegisterState(string? name, IState? state)
    {
        if (name is not null && state is not null && !_registedState.ContainsKey(name))
            _registedState.Add(name, state);
    }

    public void RegisterState<TState>(TState? state, string? name) where TState : IState => RegisterState(name, state);

    /// <summary>Registers one new instance of every concrete state class that itself carries the marker.</summary>
    public ClassEnumerator RegisterStateByAttributes<TAttribute>(Assembly assembly, params object?[] args)
        where TAttribute : Attribute
    {
        var classes = new ClassEnumerator(typeof(TAttribute), typeof(IState), assembly);
        foreach (var type in classes.results)
        {
            var state = (IState)Activator.CreateInstance(type, args)!;
            RegisterState(state.name, state);
        }

        return classes;
    }

    public IState? UnregisterState(string? name)
    {
        var state = GetState(name);
        if (state is not null)
            _registedState.Remove(name!);
        return state;
    }

    public IState? GetState(string? name) =>
        name is not null && _registedState.TryGetValue(name, out var state) ? state : null;

    public string? GetStateName(IState? state)
    {
        foreach (var (name, registered) in _registedState)
        {
            if (ReferenceEquals(registered, state))
                return name;
        }

        return null;
    }

    public void Push(IState? state)
    {
        if (state is null)
            return;

        TopState()?.OnStateOverride();
        Enter(state);
    }

    public void Push(string? name)
    {
        if (!string.IsNullOrEmpty(name))
            Push(GetState(name));
    }

    public IState? PopState()
    {
        var left = LeaveTop();
        TopState()?.OnStateResume();
        return left;
    }

    /// <summary>Replaces the top state and answers the one that left. It may be called from an enter step.</summary>
    public IState? ChangeState(IState? state)
    {
        if (state is null)
            return null;

        tarState = state;
        var left = LeaveTop();
        Enter(state);
        return left;
    }

    public IState? ChangeState(string? name) => string.IsNullOrEmpty(name) ? null : ChangeState(GetState(name));

    public IState? TopState() => _stateStack.TryPeek(out var top) ? top : null;

    public string? TopStateName() => GetStateName(TopState());

    /// <summary>Leaves every stacked state, top first. The registrations stay.</summary>
    public void Clear()
    {
        while (_stateStack.Count > 0)
            LeaveTop();
    }

    private void Enter(IState state)
    {
        _stateStack.Push(state);
        state.OnStateEnter();
    }

    private IState? LeaveTop()
    {
        if (_stateStack.TryPop(out var top))
            top.OnStateLeave();
        return top;
    }
}
