using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Wayfarer.Host.Lua;

/// <summary>
/// How long the scripts of a state may run. While there is a limit, a hook of the host looks at the clock now and then
/// on every thread. Once the limit has passed, each thread looks at its next step, and is handed to the prelude, which
/// raises the error again at each step of the scripts, so that a script that catches it meets it at once, until the
/// limit is taken back. A coroutine resumed by a stopped one would otherwise go on, so the host knows them all. Scripts
/// can reach neither hook.
/// </summary>
internal sealed unsafe class TimeLimit
{
    // How many instructions run between two looks at the clock: too few to notice, too many to cost anything.
    private const int InstructionsBetweenLooks = 10_000;

    private readonly LuaState _state;
    private readonly int _threads;
    private readonly int _create;
    private readonly int _wrap;
    private long _due;
    private string? _reason;
    private bool _hasPassed;

    public TimeLimit(LuaState state)
    {
        _state = state;
        using var scope = state.Enter();
        state.Prelude.Begin(Helper.WatchThreads);
        state.Dispatcher.Push("make", Make);
        state.Call(arguments: 1, results: 3);
        _wrap = state.PopReference();
        _create = state.PopReference();
        _threads = state.PopReference();
    }

    public void Set(TimeSpan limit, string reason)
    {
        Clear();
        (_due, _reason) = (Stopwatch.GetTimestamp() + (long)(limit.TotalSeconds * Stopwatch.Frequency), reason);
        using var scope = _state.Enter();
        HookAll(InstructionsBetweenLooks);
    }

    public void Clear()
    {
        if (_reason is null)
            return;

        (_reason, _hasPassed) = (null, false);
        using var scope = _state.Enter();
        _state.Prelude.Begin(Helper.Stop);
        lua_pushnil(_state.Thread);
        _state.Call(arguments: 1, results: 0);
        HookAll(0);
    }

    /// <summary>Hooks every thread, or with no count unhooks it, on the stack of the running one.</summary>
    private void HookAll(int count)
    {
        Hook(_state.MainThread, count);
        var thread = _state.Thread;
        _state.PushReference(_threads);
        lua_pushnil(thread);
        while (lua_next(thread, -2) != 0)
        {
            lua_settop(thread, -2);
            Hook(lua_tothread(thread, -1), count);
        }

        lua_settop(thread, -2);
    }

    private static void Hook(nint thread, int count)
    {
        if (count > 0)
            lua_sethook(thread, &Look, CountHook, count);
        else
            lua_sethook(thread, null, 0, 0);
    }

    /// <summary>Makes a coroutine, or a function that resumes one, for the prelude, and watches it.</summary>
    private int Make(LuaState state)
    {
        // A script can reach this function through the upvalues of the library's, and call it with anything.
        var thread = state.Thread;
        var isPlain = lua_toboolean(thread, 1) != 0;
        state.PushReference(isPlain ? _create : _wrap);
        lua_pushvalue(thread, 2);
        if (lua_pcallk(thread, 1, 1, 0, 0, 0) != Ok)
            throw state.Dispatcher.ErrorOnTop();

        var made = lua_gettop(thread);
        if (!isPlain)
            _ = lua_getupvalue(thread, made, 1);
        var at = lua_gettop(thread);
        var coroutine = lua_tothread(thread, at);
        state.PushReference(_threads);
        lua_pushvalue(thread, at);
        lua_pushboolean(thread, 1);
        lua_rawset(thread, -3);
        lua_settop(thread, made);

        // It was made by a hooked thread, and has that thread's hook, which may be the prelude's.
        if (_reason is not null)
            Hook(coroutine, _hasPassed ? 1 : InstructionsBetweenLooks);
        return 1;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Look(nint thread, nint debug)
    {
        var state = Dispatcher.StateOf(thread);
        var limit = state.Limit;
        if (limit._reason is null)
        {
            lua_sethook(thread, null, 0, 0);
            return;
        }

        if (Stopwatch.GetTimestamp() <= limit._due)
            return;

        // Lua has made room on the stack for a hook, and puts the stack back as it was once the hook returns.
        var caller = state.Thread;
        state.Thread = thread;
        if (!limit._hasPassed)
        {
            limit._hasPassed = true;
            limit.HookAll(1);
        }

        state.Prelude.Push(Helper.Stop);
        state.PushString(limit._reason);
        _ = lua_pcallk(thread, 1, 0, 0, 0, 0);
        state.Thread = caller;
    }
}
