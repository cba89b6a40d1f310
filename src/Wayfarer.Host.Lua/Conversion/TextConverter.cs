/*
 * Converts strings, and takes numbers from scripts as well. FitOf and Read accept the same kinds
 * of value, so what fits can also be read.
 */
namespace Wayfarer.Host.Lua;

/// <summary>Text, as UTF-8. A number reads as Lua would print it.</summary>
internal sealed class TextConverter : Converter<string?>
{
    /// <summary>
    /// Lua's kind for an absent argument lies below nil, so the second arm covers both, and Read
    /// gives null for either.
    /// </summary>
    public override Fit FitOf(LuaState state, int index) => lua_type(state.Thread, index) switch
    {
        LuaKind.String => Fit.Exact,
        <= LuaKind.Nil => Fit.Close,
        LuaKind.Number => Fit.Coerced,
        _ => Fit.None,
    };

    public override string? Read(LuaState state, int index) => lua_type(state.Thread, index) switch
    {
        LuaKind.String or LuaKind.Number => state.StringAt(index),
        <= LuaKind.Nil => null,
        _ => throw Mismatch(state, index),
    };

    public override void Push(LuaState state, string? value)
    {
        if (value is null)
            lua_pushnil(state.Thread);
        else
            state.PushString(value);
    }
}
