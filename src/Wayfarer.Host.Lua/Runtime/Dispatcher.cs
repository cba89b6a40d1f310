using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Wayfarer.Host.Lua;

/// <summary>The one door from Lua into the host, and where exceptions and script errors turn into each other.</summary>
internal sealed unsafe class Dispatcher : IDisposable
{
    private readonly LuaState _state;
    private readonly List<(string Name, HostFunction Body)> _functions = [];
    private GCHandle<Dispatcher> _self;
    private (Exception Cause, string Message)? _lastFailure;

    public Dispatcher(LuaState state)
    {
        _state = state;
        _self = new GCHandle<Dispatcher>(this);
        ExtraSpace(state.Thread) = GCHandle<Dispatcher>.ToIntPtr(_self);
    }

    /// <summary>Pushes a script function that runs host code. It is kept for as long as the state lives.</summary>
    public void Push(string name, HostFunction body)
    {
        lua_pushinteger(_state.Thread, _functions.Count);
        _functions.Add((name, body));
        lua_pushcclosure(_state.Thread, &Dispatch, 1);
    }

    public void PushOrNil(string name, HostFunction? body)
    {
        if (body is null)
            lua_pushnil(_state.Thread);
        else
            Push(name, body);
    }

    /// <summary>
    /// The exception for the error that a failed call left, with the host's exception if one caused it.
    /// </summary>
    public LuaException ErrorOnTop()
    {
        var message = _state.StringAt(-1);
        var cause = _lastFailure is { } last && message.Contains(last.Message) ? last.Cause : null;
        _lastFailure = null;
        return new LuaException(message, cause) { IsFromScript = true };
    }

    public void Dispose() => _self.Dispose();

    /// <summary>The state that a thread belongs to, whichever coroutine it is.</summary>
    public static LuaState StateOf(nint thread) => GCHandle<Dispatcher>.FromIntPtr(ExtraSpace(thread)).Target._state;

    // Lua keeps one pointer for its host just before each thread, and copies it into every new coroutine.
    private static ref nint ExtraSpace(nint thread) => ref ((nint*)thread)[-1];

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Dispatch(nint thread)
    {
        var self = GCHandle<Dispatcher>.FromIntPtr(ExtraSpace(thread)).Target;
        var state = self._state;
        var caller = state.Thread;
        var id = (int)lua_tointegerx(thread, FirstUpvalue, null);
        int results;
        state.Thread = thread;
        try
        {
            results = self._functions[id].Body(state);
        }
        catch (Exception exception)
        {
            self.RaiseOnReturn(exception, self._functions.ElementAtOrDefault(id).Name);
            results = 0;
        }

        state.Thread = caller;
        return results;
    }

    // Raising here would jump over this managed frame. Instead a value is left behind whose closing, which Lua does
    // once the frame has gone, raises the error.
    private void RaiseOnReturn(Exception exception, string function)
    {
        var (cause, message) = exception switch
        {
            LuaException { IsFromScript: true } => (exception.InnerException ?? exception, exception.Message),
            LuaException => (exception, $"{function}: {exception.Message}"),
            _ => (exception, $"{function}: {exception.GetType().Name}: {exception.Message}"),
        };
        _lastFailure = (cause, message);

        var thread = _state.Thread;
        lua_settop(thread, 0);
        lua_createtable(thread, 1, 0);
        _state.PushString(message);
        lua_rawseti(thread, 1, 1);
        _state.Prelude.Push(Helper.Failure);
        _ = lua_setmetatable(thread, 1);
        lua_toclose(thread, 1);
    }
}
