namespace Wayfarer.Host.Lua;

/// <summary>Scripts cannot make exceptions, so the message that <c>pcall</c> gave them stands for one.</summary>
internal sealed class ExceptionConverter : ObjectConverter<Exception>
{
    public override Fit FitOf(LuaState state, int index) =>
        lua_type(state.Thread, index) == LuaKind.String ? Fit.Coerced : base.FitOf(state, index);

    public override Exception? Read(LuaState state, int index) => lua_type(state.Thread, index) == LuaKind.String
        ? new LuaException(state.StringAt(index))
        : base.Read(state, index);
}
