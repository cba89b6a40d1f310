using System.Runtime.CompilerServices;

namespace Wayfarer.Host.Lua;

/// <summary>
/// An enumeration value is one userdata per state, so it compares with <c>==</c> and works as a table key. Towards the
/// host a number or a member's name is accepted too.
/// </summary>
internal sealed unsafe class EnumConverter<T> : Converter<T> where T : unmanaged, Enum
{
    public override Fit FitOf(LuaState state, int index) => lua_type(state.Thread, index) switch
    {
        LuaKind.Userdata when state.Objects.TypeAt(index) == typeof(T) => Fit.Exact,
        LuaKind.Number => Fit.Coerced,
        LuaKind.String when Enum.TryParse<T>(state.StringAt(index), out _) => Fit.Coerced,
        _ => Fit.None,
    };

    public override T Read(LuaState state, int index)
    {
        var header = Userdata.At(state, index);
        if (header != null && header->TypeHandle == typeof(T).TypeHandle.Value)
            return Userdata.Payload<T>(header);

        return lua_type(state.Thread, index) switch
        {
            LuaKind.Number => (T)Enum.ToObject(typeof(T), Converter<long>.Instance.Read(state, index)),
            LuaKind.String when Enum.TryParse<T>(state.StringAt(index), out var named) => named,
            _ => throw Mismatch(state, index),
        };
    }

    public override void Push(LuaState state, T value)
    {
        var bits = 0L;
        Unsafe.As<long, T>(ref bits) = value;
        var key = (typeof(T).TypeHandle.Value, bits);
        if (!state.Types.EnumValues.TryGetValue(key, out var reference))
        {
            Userdata.Payload<T>(Userdata.Push(state, typeof(T), sizeof(T))) = value;
            state.Types.EnumValues[key] = reference = state.PopReference();
        }

        state.PushReference(reference);
    }
}
