using System.Runtime.CompilerServices;
using System.Text;

namespace Wayfarer.Host.Lua;

/// <summary>Safe steps on the stack of a state's running thread. Table indices are counted from the bottom.</summary>
internal static unsafe class LuaStack
{
    private const int ShortTextBytes = 256;

    public static void Reserve(this LuaState state, int slots)
    {
        if (lua_checkstack(state.Thread, slots) == 0)
            throw new LuaException("the Lua stack is full");
    }

    public static bool IsNil(this LuaState state, int index) => lua_type(state.Thread, index) <= LuaKind.Nil;

    public static void Pop(this LuaState state, int count = 1) => lua_settop(state.Thread, -count - 1);

    /// <summary>Moves the top value to an index, over what was there.</summary>
    public static void PopInto(this LuaState state, int index)
    {
        lua_copy(state.Thread, -1, index);
        state.Pop();
    }

    /// <summary>Moves the top value into the registry, which keeps it alive.</summary>
    public static int PopReference(this LuaState state) => luaL_ref(state.Thread, Registry);

    public static void PushReference(this LuaState state, int reference) =>
        lua_rawgeti(state.Thread, Registry, reference);

    public static void PushBytes(this LuaState state, ReadOnlySpan<byte> bytes)
    {
        fixed (byte* start = bytes)
            lua_pushlstring(state.Thread, start, (nuint)bytes.Length);
    }

    [SkipLocalsInit]
    public static void PushString(this LuaState state, string text)
    {
        Span<byte> buffer = stackalloc byte[ShortTextBytes];
        if (Encoding.UTF8.TryGetBytes(text, buffer, out var length))
            state.PushBytes(buffer[..length]);
        else
            state.PushBytes(Encoding.UTF8.GetBytes(text));
    }

    /// <summary>The bytes of a string or number, valid while the value stays on the stack.</summary>
    public static ReadOnlySpan<byte> BytesAt(this LuaState state, int index)
    {
        nuint length;
        var start = lua_tolstring(state.Thread, index, &length);
        return new ReadOnlySpan<byte>(start, (int)length);
    }

    public static string StringAt(this LuaState state, int index) => Encoding.UTF8.GetString(state.BytesAt(index));

    public static void PushChunk(this LuaState state, ReadOnlySpan<byte> source, string name)
    {
        if (!state.TryPushChunk(Utf8Text.WithoutMark(source), $"@{name}"))
            throw state.Dispatcher.ErrorOnTop();
    }

    /// <summary>
    /// Pushes a compiled chunk, or else the reason. Only text is accepted: Lua does not verify precompiled code.
    /// </summary>
    public static bool TryPushChunk(this LuaState state, ReadOnlySpan<byte> source, string label)
    {
        fixed (byte* start = source, chunkName = Encoding.UTF8.GetBytes($"{label}\0"), textOnly = "t\0"u8)
            return luaL_loadbufferx(state.Thread, start, (nuint)source.Length, chunkName, textOnly) == Ok;
    }

    /// <summary>Calls what has been pushed: the error handler, which stays, a function and its arguments.</summary>
    public static void Call(this LuaState state, int arguments, int results)
    {
        if (lua_pcallk(state.Thread, arguments, results, -arguments - 2, 0, 0) != Ok)
            throw state.Dispatcher.ErrorOnTop();
    }

    /// <summary>Moves the top value into a field of the table below it, ignoring the metatable.</summary>
    public static void PopIntoField(this LuaState state, string name)
    {
        state.PushString(name);
        lua_rotate(state.Thread, -2, 1);
        lua_rawset(state.Thread, -3);
    }

    /// <summary>Looks up the key on top of the stack as a script would, and leaves the value in its place.</summary>
    public static void ReplaceKeyWithValue(this LuaState state, int table)
    {
        var thread = state.Thread;
        if (state.IsBareTable(table))
        {
            lua_rawget(thread, table);
            return;
        }

        var key = lua_gettop(thread);
        state.Prelude.Begin(Helper.Get);
        lua_pushvalue(thread, table);
        lua_pushvalue(thread, key);
        state.Call(arguments: 2, results: 1);
        lua_copy(thread, -1, key);
        lua_settop(thread, key);
    }

    public static int LengthOf(this LuaState state, int table)
    {
        if (state.IsBareTable(table))
            return (int)lua_rawlen(state.Thread, table);

        using var scope = state.Enter();
        state.Prelude.Begin(Helper.Length);
        lua_pushvalue(state.Thread, table);
        state.Call(arguments: 1, results: 1);
        return Converter<int>.Instance.Read(state, scope.FirstResult);
    }

    /// <summary>What a value is, for an error message.</summary>
    public static string Describe(this LuaState state, int index) =>
        state.Objects.TypeAt(index)?.ScriptName()
        ?? (state.IsNil(index) ? "nil" : lua_type(state.Thread, index).ToString().ToLowerInvariant());

    private static bool IsBareTable(this LuaState state, int index)
    {
        if (lua_getmetatable(state.Thread, index) == 0)
            return lua_type(state.Thread, index) == LuaKind.Table;

        state.Pop();
        return false;
    }
}
