namespace Wayfarer.Host.Lua;

/// <summary>A handle on a script function.</summary>
public sealed class LuaFunction : LuaHandle
{
    internal LuaFunction(LuaState state, int index) : base(state, index)
    {
    }

    /// <summary>Calls the function and answers all its results. A delegate from <see cref="As"/> is faster.</summary>
    public object?[] Call(params object?[]? arguments)
    {
        if (!CanUse())
            return [];

        arguments ??= [];
        using var scope = BeginCall();
        State.Reserve(arguments.Length + StackScope.Slots);
        foreach (var argument in arguments)
            AnyValue.Push(State, argument);
        State.Call(arguments.Length, AllResults);

        var results = new object?[lua_gettop(State.Thread) - scope.FirstResult + 1];
        State.Reserve(StackScope.Slots);
        for (var i = 0; i < results.Length; i++)
            results[i] = AnyValue.Read(State, scope.FirstResult + i);
        return results;
    }

    /// <summary>The function as a typed delegate, which stays usable after this handle is disposed.</summary>
    public TDelegate As<TDelegate>() where TDelegate : Delegate
    {
        if (!CanUse())
            return DelegateBridge<TDelegate>.Create(this);

        using var scope = State.Enter();
        PushTo(State);
        return State.Callbacks.Of<TDelegate>(scope.Top + 1);
    }

    /// <summary>Opens a scope with the function on the stack, ready for its arguments.</summary>
    internal StackScope BeginCall()
    {
        var scope = State.Enter();
        State.Prelude.Push(Helper.Traceback);
        PushTo(State);
        return scope;
    }
}
