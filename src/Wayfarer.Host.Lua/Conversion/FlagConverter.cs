namespace Wayfarer.Host.Lua;

/// <summary>A flag is Lua truth: only nil and false are false.</summary>
internal sealed class FlagConverter : Converter<bool>
{
    public override Fit FitOf(LuaState state, int index) =>
        lua_type(state.Thread, index) == LuaKind.Boolean ? Fit.Exact : Fit.Coerced;

    public override bool Read(LuaState state, int index) => lua_toboolean(state.Thread, index) != 0;

    public override void Push(LuaState state, bool value) => lua_pushboolean(state.Thread, value ? 1 : 0);
}
