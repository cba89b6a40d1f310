using System.Numerics;

namespace Wayfarer.Host.Lua;

/// <summary>Whole numbers. A fraction is cut off; an integer that the type cannot hold is an error.</summary>
internal sealed unsafe class IntegerConverter<T> : Converter<T> where T : struct, IBinaryInteger<T>
{
    public override Fit FitOf(LuaState state, int index)
    {
        if (lua_isinteger(state.Thread, index) == 0)
            return NumberConverter<double>.IsNumeric(state, index) ? Fit.Coerced : Fit.None;

        if (!Holds(lua_tointegerx(state.Thread, index, null)))
            return Fit.None;
        return typeof(T) == typeof(int) ? Fit.Exact : Fit.Close;
    }

    public override T Read(LuaState state, int index)
    {
        int converted;
        var integer = lua_tointegerx(state.Thread, index, &converted);
        if (converted != 0)
            return Holds(integer) ? T.CreateTruncating(integer) : throw OutOfRange(integer);

        var number = lua_tonumberx(state.Thread, index, &converted);
        return converted != 0 ? T.CreateSaturating(number) : throw Mismatch(state, index);
    }

    public override void Push(LuaState state, T value) => lua_pushinteger(state.Thread, long.CreateTruncating(value));

    // An unsigned 64-bit value passes as its bit pattern, as it does everywhere in Lua.
    private static bool Holds(long integer) => long.CreateTruncating(T.CreateTruncating(integer)) == integer;

    private static LuaException OutOfRange(long integer) => new($"{integer} does not fit {typeof(T).Name}");
}
