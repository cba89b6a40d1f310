/*
 * Works on enumeration values through their 64-bit number: operands are converted to long, then
 * compared or combined, and flag results are turned back into the enumeration.
 */
namespace Wayfarer.Host.Lua;

/// <summary>What scripts can do with enumeration values: take their number, order them and combine flags.</summary>
internal static class EnumOperators
{
    public static int Number(LuaState state)
    {
        lua_pushinteger(state.Thread, NumberOf(AnyValue.Read(state, 1)));
        return 1;
    }

    public static IEnumerable<(string Event, HostFunction Body)> Of(Type type)
    {
        return
        [
            ("__lt", Binary((left, right) => left < right)),
            ("__le", Binary((left, right) => left <= right)),
            ("__bor", Binary((left, right) => Enum.ToObject(type, left | right))),
            ("__band", Binary((left, right) => Enum.ToObject(type, left & right))),
        ];

        // Flags 1 and 4 combine to 5, and Enum.ToObject makes a value of it even when no member
        // has that number.
        HostFunction Binary(Func<long, long, object> operation) => state =>
        {
            AnyValue.Push(state, operation(Operand(state, 1), Operand(state, 2)));
            return 1;
        };

        long Operand(LuaState state, int index) => NumberOf(Converter.For(type).ReadBoxed(state, index));
    }

    /// <summary>
    /// Convert.ToInt64 throws for a ulong above long.MaxValue, so members of ulong enumerations are
    /// cast instead. Null counts as 0.
    /// </summary>
    private static long NumberOf(object? value) =>
        value is Enum member && member.GetTypeCode() == TypeCode.UInt64
            ? (long)Convert.ToUInt64(value)
            : Convert.ToInt64(value);
}
