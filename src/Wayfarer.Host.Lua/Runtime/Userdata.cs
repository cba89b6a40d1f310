using System.Runtime.CompilerServices;

namespace Wayfarer.Host.Lua;

/// <summary>
/// The start of every userdata that the binding makes. A struct without references follows it in place; anything else
/// stays in a slot of the <see cref="ObjectTable"/>.
/// </summary>
internal unsafe struct Userdata
{
    public const int NoSlot = -1;

    // Odd, so that it is never the start of the pointer with which Lua's own userdata begin.
    private const long OurMark = 0x5741_5946_4152_4531;

    public nint TypeHandle;
    public int Slot;
    public int Generation;

    public readonly Type Type => Type.GetTypeFromHandle(RuntimeTypeHandle.FromIntPtr(TypeHandle))!;

    /// <summary>The header of the value at an index, or null if it is not one of the binding's userdata.</summary>
    public static Userdata* At(LuaState state, int index)
    {
        var mark = (long*)lua_touserdata(state.Thread, index);
        return mark != null && *mark == OurMark ? (Userdata*)(mark + 1) : null;
    }

    /// <summary>Pushes a new userdata with the type's metatable.</summary>
    public static Userdata* Push(LuaState state, Type type, int payloadBytes)
    {
        var size = sizeof(long) + sizeof(Userdata) + payloadBytes;
        var mark = (long*)lua_newuserdatauv(state.Thread, (nuint)size, 0);
        var header = (Userdata*)(mark + 1);
        *mark = OurMark;
        *header = new Userdata { TypeHandle = type.TypeHandle.Value, Slot = NoSlot };
        state.Types.PushMetatable(type);
        _ = lua_setmetatable(state.Thread, -2);
        return header;
    }

    public static ref T Payload<T>(Userdata* header) => ref Unsafe.AsRef<T>(header + 1);
}
