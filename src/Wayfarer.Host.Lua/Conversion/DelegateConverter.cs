namespace Wayfarer.Host.Lua;

/// <summary>
/// Any script function converts to any delegate type, and fits best where the parameter counts agree.
/// </summary>
internal sealed class DelegateConverter<T> : ObjectConverter<T> where T : Delegate
{
    private readonly int _arity = typeof(T).GetMethod(nameof(Action.Invoke))!.GetParameters().Count(p => !p.IsOut);

    public override Fit FitOf(LuaState state, int index)
    {
        if (lua_type(state.Thread, index) != LuaKind.Function)
            return base.FitOf(state, index);

        using var scope = state.Enter();
        state.Prelude.Begin(Helper.Arity);
        lua_pushvalue(state.Thread, index);
        state.Call(arguments: 1, results: 1);
        var declared = Converter<int>.Instance.Read(state, scope.FirstResult);

        // A function may ignore arguments, but would miss those that it does not get.
        return declared == _arity ? Fit.Exact : declared < _arity ? Fit.Close : Fit.Converted;
    }

    public override T? Read(LuaState state, int index) =>
        lua_type(state.Thread, index) == LuaKind.Function ? state.Callbacks.Of<T>(index) : base.Read(state, index);

    /// <summary>Never as the bare function that it was made from, to which a script could not add another.</summary>
    public override void Push(LuaState state, T? value)
    {
        if (value is null)
            base.Push(state, null);
        else
            state.Objects.Push(value);
    }
}
