/*
 * Converts reference types that have no converter of their own, and is the base for delegates and
 * exceptions. Read tries the live host object first, then nil, a table handle, a conversion from a
 * table, and last whatever AnyValue makes of the value.
 */
namespace Wayfarer.Host.Lua;

/// <summary>A class or interface: the live object itself, or a new one built from a script's table.</summary>
internal class ObjectConverter<T> : Converter<T?> where T : class
{
    public override Fit FitOf(LuaState state, int index)
    {
        if (state.IsNil(index))
            return Fit.Close;

        // The type that AnyValue would give the value decides before any table conversion is
        // considered.
        var type = AnyValue.TypeOf(state, index);
        if (type == typeof(T))
            return Fit.Exact;
        if (typeof(T).IsAssignableFrom(type))
            return Fit.Close;
        return TableConversion<T>.FitOf(state, index);
    }

    public override T? Read(LuaState state, int index) => state.Objects.At(index) as T ?? ReadOther(state, index);

    public override void Push(LuaState state, T? value) => AnyValue.Push(state, value);

    private static T? ReadOther(LuaState state, int index)
    {
        if (state.IsNil(index))
            return null;

        // A LuaTable is a handle on the script's own table, so nothing is copied.
        if (typeof(T) == typeof(LuaTable) && lua_type(state.Thread, index) == LuaKind.Table)
            return new LuaTable(state, index) as T;
        if (TableConversion<T>.Accepts(state, index))
            return TableConversion<T>.Read(state, index);
        return typeof(T).IsAssignableFrom(AnyValue.TypeOf(state, index))
            ? (T?)AnyValue.Read(state, index)
            : throw Mismatch(state, index);
    }
}
