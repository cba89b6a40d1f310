/*
 * Reads and pushes float, double and decimal by way of Lua's double, and lends IsNumeric to the
 * integer converter.
 */
using System.Numerics;

namespace Wayfarer.Host.Lua;

/// <summary>Fractional numbers.</summary>
internal sealed unsafe class NumberConverter<T> : Converter<T> where T : struct, INumber<T>
{
    /// <summary>Whether a value is a number or, as Lua's arithmetic allows, a string that spells one.</summary>
    public static bool IsNumeric(LuaState state, int index)
    {
        int converted;
        lua_tonumberx(state.Thread, index, &converted);
        return converted != 0;
    }

    public override Fit FitOf(LuaState state, int index)
    {
        // 2.5 is Exact, the integer 2 is Converted so that an int overload wins, and the string
        // "2" is only Coerced.
        if (lua_type(state.Thread, index) != LuaKind.Number)
            return IsNumeric(state, index) ? Fit.Coerced : Fit.None;

        return lua_isinteger(state.Thread, index) != 0 ? Fit.Converted : Fit.Exact;
    }

    public override T Read(LuaState state, int index)
    {
        int converted;
        var number = lua_tonumberx(state.Thread, index, &converted);
        // Saturating keeps a large number from throwing: 1e30 read as a decimal becomes
        // decimal.MaxValue.
        return converted != 0 ? T.CreateSaturating(number) : throw Mismatch(state, index);
    }

    public override void Push(LuaState state, T value) => lua_pushnumber(state.Thread, double.CreateSaturating(value));
}
