/*
 * Binds the native Lua library for the rest of the host, which passes a thread pointer and
 * exchanges values on that thread's stack. Positive indices count from the bottom, negative ones
 * from the top, and the registry and upvalues have pseudo-indices far below. Functions marked
 * SuppressGCTransition skip the switch that lets the managed collector run meanwhile, so they must
 * be short and must not call back into managed code. The others make the full switch, since
 * scripts or finalisers that they run may enter Dispatcher.
 */
using System.Runtime.InteropServices;

namespace Wayfarer.Host.Lua;

/// <summary>
/// The part of Lua's C interface that the binding may use. A Lua error is a long jump, and one that crosses a managed
/// frame kills the process at some later collection, so no function that raises belongs here: whatever can fail is
/// written in the prelude and run under <see cref="lua_pcallk"/>.
/// </summary>
internal static unsafe class LuaApi
{
    public const int Registry = -1_001_000;
    /// <summary>
    /// The pseudo-index of a running closure's first upvalue, -1001001, where Dispatcher keeps the
    /// number of the host function to run.
    /// </summary>
    public const int FirstUpvalue = Registry - 1;
    public const int GlobalsReference = 2;
    public const int AllResults = -1;
    public const int Ok = 0;
    public const int CountHook = 1 << 3;

    private const string Library = "lua54";

    // These never step Lua's collector, so no script finaliser can call back into the host from inside them.

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_gettop(nint thread);

    /// <summary>
    /// A negative top is relative: Pop passes -count - 1, so dropping one value is -2.
    /// </summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_settop(nint thread, int top);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushvalue(nint thread, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_copy(nint thread, int from, int to);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_rotate(nint thread, int index, int places);

    /// <summary>
    /// Pushing does not grow the stack, so room must be asked for first. Zero means that it cannot
    /// grow, which Reserve turns into an exception.
    /// </summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_checkstack(nint thread, int slots);

    [DllImport(Library), SuppressGCTransition]
    public static extern LuaKind lua_type(nint thread, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_isinteger(nint thread, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_toboolean(nint thread, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern long lua_tointegerx(nint thread, int index, int* converted);

    [DllImport(Library), SuppressGCTransition]
    public static extern double lua_tonumberx(nint thread, int index, int* converted);

    [DllImport(Library), SuppressGCTransition]
    public static extern void* lua_touserdata(nint thread, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern nint lua_tothread(nint thread, int index);

    /// <summary>
    /// The address serves for identity only, and is zero for values such as booleans. It can be
    /// reused once the object is collected, so a stored one has meaning only while the object
    /// lives.
    /// </summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern nint lua_topointer(nint thread, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern ulong lua_rawlen(nint thread, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushnil(nint thread);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushboolean(nint thread, int value);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushinteger(nint thread, long value);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushnumber(nint thread, double value);

    [DllImport(Library), SuppressGCTransition]
    public static extern LuaKind lua_rawget(nint thread, int table);

    [DllImport(Library), SuppressGCTransition]
    public static extern LuaKind lua_rawgeti(nint thread, int table, long key);

    /// <summary>
    /// Pushes nothing when it returns zero, so IsBareTable pops only after a nonzero result.
    /// </summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_getmetatable(nint thread, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_setmetatable(nint thread, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_sethook(
        nint thread, delegate* unmanaged[Cdecl]<nint, nint, void> hook, int mask, int count);

    // These may run script code or take long.

    [DllImport(Library)]
    public static extern nint luaL_newstate();

    [DllImport(Library)]
    public static extern void luaL_openlibs(nint thread);

    [DllImport(Library)]
    public static extern void lua_close(nint thread);

    [DllImport(Library)]
    public static extern int luaL_loadbufferx(nint thread, byte* source, nuint length, byte* name, byte* mode);

    /// <summary>
    /// The handler is a stack index. With two arguments Call passes -4: the arguments are at -1 and
    /// -2, the function at -3 and the handler below it.
    /// </summary>
    [DllImport(Library)]
    public static extern int lua_pcallk(
        nint thread, int arguments, int results, int handler, nint context, nint resume);

    /// <summary>
    /// Changes a number in its slot into a string, which would confuse lua_next if done to a key
    /// during a walk. Other kinds give null.
    /// </summary>
    [DllImport(Library)]
    public static extern byte* lua_tolstring(nint thread, int index, nuint* length);

    /// <summary>
    /// Lua copies the bytes, so PushString may pass a buffer that ends with its own frame.
    /// </summary>
    [DllImport(Library)]
    public static extern void lua_pushlstring(nint thread, byte* bytes, nuint length);

    [DllImport(Library)]
    public static extern void lua_pushcclosure(nint thread, delegate* unmanaged[Cdecl]<nint, int> body, int upvalues);

    [DllImport(Library)]
    public static extern void lua_createtable(nint thread, int sequenceSize, int otherSize);

    [DllImport(Library)]
    public static extern void* lua_newuserdatauv(nint thread, nuint size, int userValues);

    [DllImport(Library)]
    public static extern void lua_rawset(nint thread, int table);

    [DllImport(Library)]
    public static extern void lua_rawseti(nint thread, int table, long key);

    /// <summary>Raises only for a key that is not in the table, which a walk that changes nothing never gives.</summary>
    [DllImport(Library)]
    public static extern int lua_next(nint thread, int table);

    [DllImport(Library)]
    public static extern byte* lua_setupvalue(nint thread, int function, int upvalue);

    /// <summary>
    /// The value must already have a metatable with a closing metamethod, so RaiseOnReturn sets
    /// that first.
    /// </summary>
    [DllImport(Library)]
    public static extern void lua_toclose(nint thread, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern byte* lua_getupvalue(nint thread, int function, int upvalue);

    /// <summary>
    /// Pops the value. A nil is not stored but gives -1, for which PushReference still pushes nil.
    /// </summary>
    [DllImport(Library)]
    public static extern int luaL_ref(nint thread, int table);

    /// <summary>
    /// Frees the number for a later luaL_ref to hand out, so the old reference must not be used
    /// again.
    /// </summary>
    [DllImport(Library)]
    public static extern void luaL_unref(nint thread, int table, int reference);
}
