/*
 * Adds nil to the values that the converter of the underlying type accepts, and leaves everything
 * else to that converter, including the error for a mismatch.
 */
namespace Wayfarer.Host.Lua;

/// <summary>A value, or nil.</summary>
internal sealed class NullableConverter<T> : Converter<T?> where T : struct
{
    /// <summary>
    /// Any value but nil scores as it would for T itself.
    /// </summary>
    public override Fit FitOf(LuaState state, int index) =>
        state.IsNil(index) ? Fit.Close : Converter<T>.Instance.FitOf(state, index);

    public override T? Read(LuaState state, int index) =>
        state.IsNil(index) ? null : Converter<T>.Instance.Read(state, index);

    public override void Push(LuaState state, T? value)
    {
        if (value is { } present)
            Converter<T>.Instance.Push(state, present);
        else
            lua_pushnil(state.Thread);
    }
}
