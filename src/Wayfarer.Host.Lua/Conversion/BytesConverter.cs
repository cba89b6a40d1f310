namespace Wayfarer.Host.Lua;

/// <summary>A byte array is a Lua string with exactly those bytes.</summary>
internal sealed class BytesConverter : ObjectConverter<byte[]>
{
    public override Fit FitOf(LuaState state, int index) =>
        lua_type(state.Thread, index) == LuaKind.String ? Fit.Close : base.FitOf(state, index);

    public override byte[]? Read(LuaState state, int index) =>
        lua_type(state.Thread, index) == LuaKind.String ? state.BytesAt(index).ToArray() : base.Read(state, index);
}
