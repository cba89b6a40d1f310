/*
 * Calls Lua's C interface directly, as the cheapest crossing that LuaBenchmark can compare the
 * binding with. The constructor registers the globals and leaves the table of entry points in
 * stack slot 1, where CallEntryPoint looks for it. Every method has to leave that slot in place
 * and the stack above it empty. Add and Double go the other way, called by Lua through function
 * pointers, and hand the work to LuaSubject.
 */
using System.Runtime.InteropServices;

namespace Wayfarer.Bench;

/// <summary>
/// The yardstick: calls written straight against Lua's C interface, with no checks and no error handling.
/// </summary>
internal sealed unsafe class HandWrittenLua : IDisposable
{
    private const string Library = "lua54";
    /// <summary>
    /// Lua 5.4's pseudo-index for the registry, which follows from its default stack limit:
    /// -1,000,000 - 1,000.
    /// </summary>
    private const int Registry = -1_001_000;
    private const int VectorMetatable = 100;

    private readonly nint _thread = luaL_newstate();

    /// <summary>Defines add, double and vector, and keeps the table of entry points that the chunk returns.</summary>
    public HandWrittenLua(string entryPoints)
    {
        lua_pushcclosure(_thread, &Add, 0);
        lua_setglobal(_thread, "add");
        lua_pushcclosure(_thread, &Double, 0);
        lua_setglobal(_thread, "double");
        // An empty metatable, stored before the first PushVector, which fetches it from the
        // registry.
        lua_createtable(_thread, 0, 0);
        lua_rawseti(_thread, Registry, VectorMetatable);
        PushVector(_thread, Vector2.Up);
        lua_setglobal(_thread, "vector");
        // Each setglobal and rawseti above popped what was pushed, so this one result lands in
        // slot 1.
        Run(entryPoints, results: 1);
    }

    /// <summary>
    /// Compiles the chunk on every call and throws if that or the run fails. With the default of no
    /// results it leaves the stack as it found it.
    /// </summary>
    public void Run(string chunk, int results = 0)
    {
        if (luaL_loadstring(_thread, chunk) != 0 || lua_pcallk(_thread, 0, results, 0, 0, 0) != 0)
            throw new InvalidOperationException($"This chunk failed: {chunk}");
    }

    /// <summary>
    /// Looks the function up by name in slot 1 and calls it with one argument. A call that fails
    /// gives false, just as an answer of false does.
    /// </summary>
    public bool CallEntryPoint(string name, int argument)
    {
        _ = lua_getfield(_thread, 1, name);
        lua_pushinteger(_thread, argument);
        var answer = lua_pcallk(_thread, 1, 1, 0, 0, 0) == 0 && lua_toboolean(_thread, -1) != 0;
        // Drops the result or the error message and keeps the table for the next call.
        lua_settop(_thread, 1);
        return answer;
    }

    public void Dispose() => lua_close(_thread);

    /// <summary>
    /// Returns the number of results left on the stack. No exception may escape from here, since
    /// Lua's native frames cannot pass it on.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int Add(nint thread)
    {
        var (left, right) = ((int)lua_tointegerx(thread, 1, null), (int)lua_tointegerx(thread, 2, null));
        lua_pushinteger(thread, LuaSubject.Add(left, right));
        return 1;
    }

    [UnmanagedCallersOnly]
    private static int Double(nint thread)
    {
        PushVector(thread, LuaSubject.Double(*(Vector2*)lua_touserdata(thread, 1)));
        return 1;
    }

    /// <summary>
    /// Leaves one new userdata on top of the stack. The metatable is pushed above it, which puts
    /// the userdata at -2, and setmetatable pops the metatable again.
    /// </summary>
    private static void PushVector(nint thread, Vector2 vector)
    {
        *(Vector2*)lua_newuserdatauv(thread, (nuint)sizeof(Vector2), 0) = vector;
        _ = lua_rawgeti(thread, Registry, VectorMetatable);
        _ = lua_setmetatable(thread, -2);
    }

    [DllImport(Library)]
    private static extern nint luaL_newstate();

    [DllImport(Library)]
    private static extern void lua_close(nint thread);

    [DllImport(Library)]
    private static extern int luaL_loadstring(nint thread, string source);

    [DllImport(Library)]
    private static extern int lua_pcallk(
        nint thread, int arguments, int results, int handler, nint context, nint resume);

    [DllImport(Library)]
    private static extern void lua_pushcclosure(nint thread, delegate* unmanaged<nint, int> body, int upvalues);

    [DllImport(Library)]
    private static extern void lua_setglobal(nint thread, string name);

    [DllImport(Library)]
    private static extern int lua_getfield(nint thread, int table, string name);

    [DllImport(Library)]
    private static extern void lua_createtable(nint thread, int sequenceSize, int otherSize);

    [DllImport(Library)]
    private static extern void lua_rawseti(nint thread, int table, long key);

    [DllImport(Library)]
    private static extern void* lua_newuserdatauv(nint thread, nuint size, int userValues);

    /// <summary>
    /// Leaving out the runtime's transition makes the call cheaper, but is allowed only for short
    /// native calls that do not block or call back into managed code. lua_pcallk can reach Add and
    /// Double, so it must keep the transition.
    /// </summary>
    [DllImport(Library), SuppressGCTransition]
    private static extern int lua_rawgeti(nint thread, int table, long key);

    [DllImport(Library), SuppressGCTransition]
    private static extern int lua_setmetatable(nint thread, int index);

    [DllImport(Library), SuppressGCTransition]
    private static extern void lua_settop(nint thread, int top);

    [DllImport(Library), SuppressGCTransition]
    private static extern void lua_pushinteger(nint thread, long value);

    [DllImport(Library), SuppressGCTransition]
    private static extern long lua_tointegerx(nint thread, int index, int* converted);

    [DllImport(Library), SuppressGCTransition]
    private static extern int lua_toboolean(nint thread, int index);

    [DllImport(Library), SuppressGCTransition]
    private static extern void* lua_touserdata(nint thread, int index);
}
