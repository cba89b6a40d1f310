/*
 * Moves values between Lua's stack and the host when no static type says which converter to use.
 * Read picks by the Lua kind, and leaves booleans, numbers and userdata to the type that TypeOf
 * finds. Push goes the other way and picks by the object's runtime type.
 */
namespace Wayfarer.Host.Lua;

/// <summary>
/// Values whose type is known only at run time. Lua's numbers arrive as <c>long</c> and <c>double</c>.
/// </summary>
internal static class AnyValue
{
    /// <summary>The type of what <see cref="Read"/> would give; null for nil and for what cannot cross.</summary>
    public static Type? TypeOf(LuaState state, int index) => lua_type(state.Thread, index) switch
    {
        LuaKind.Boolean => typeof(bool),
        LuaKind.Number => lua_isinteger(state.Thread, index) != 0 ? typeof(long) : typeof(double),
        LuaKind.String => typeof(string),
        LuaKind.Table => state.Types.At(index) is null ? typeof(LuaTable) : typeof(Type),
        LuaKind.Function => typeof(LuaFunction),
        LuaKind.Userdata => state.Objects.TypeAt(index),
        _ => null,
    };

    /// <summary>
    /// An index with no value reads as null, just as nil does. Integer 3 goes through the converter
    /// for long and 3.0 through the one for double. Userdata holding a struct is also read by its
    /// converter, while other objects come from the object table.
    /// </summary>
    public static object? Read(LuaState state, int index) => lua_type(state.Thread, index) switch
    {
        <= LuaKind.Nil => null,
        LuaKind.String => state.StringAt(index),
        LuaKind.Table => state.Types.At(index) ?? (object)new LuaTable(state, index),
        LuaKind.Function => new LuaFunction(state, index),
        _ => TypeOf(state, index) switch
        {
            null => throw new LuaException($"a Lua {state.Describe(index)} cannot be handed to the host"),
            { IsValueType: true } type => Converter.For(type).ReadBoxed(state, index),
            _ => state.Objects.At(index),
        },
    };

    public static void Push(LuaState state, object? value)
    {
        switch (value)
        {
            case null:
                lua_pushnil(state.Thread);
                break;
            case string text:
                state.PushString(text);
                break;
            case byte[] bytes:
                state.PushBytes(bytes);
                break;
            // Boxing strips Nullable, so an int? holding 5 arrives as an int, and an empty one was
            // already caught as null.
            case ValueType:
                Converter.For(value.GetType()).PushBoxed(state, value);
                break;
            case LuaHandle handle:
                handle.PushTo(state);
                break;
            case TableProxy proxy:
                proxy.Table.PushTo(state);
                break;
            // A delegate with a known Lua function goes back as that function; any other falls
            // through to the default and is pushed as an object.
            case Delegate callback when state.Callbacks.FunctionOf(callback) is { } function:
                function.PushTo(state);
                break;
            // A type that is not open to scripts falls through too, and is pushed as an ordinary
            // object.
            case Type type when state.Surface.IsOpen(type):
                state.Types.Push(type);
                break;
            default:
                state.Objects.Push(value);
                break;
        }
    }
}
