namespace Wayfarer.Host.Lua;

/// <summary>
/// Keeps a script value alive for the host. Disposing lets go at once; a handle that is merely dropped is let go by a
/// later clean-up tick. Once its state is disposed a handle is inert: it does nothing and answers defaults.
/// </summary>
public abstract class LuaHandle : IScriptHandle, IDisposable
{
    private const int Released = 0;

    private readonly nint _identity;
    private int _reference;

    private protected LuaHandle(LuaState state, int index)
    {
        State = state;
        _identity = lua_topointer(state.Thread, index);
        lua_pushvalue(state.Thread, index);
        _reference = state.PopReference();
    }

    ~LuaHandle() => State.QueueRelease(_reference);

    public bool IsAlive => _reference != Released && State.IsAlive;

    internal LuaState State { get; }

    public void Dispose()
    {
        if (IsAlive)
        {
            using var scope = State.Enter();
            luaL_unref(State.Thread, Registry, _reference);
        }

        _reference = Released;
        GC.SuppressFinalize(this);
    }

    /// <summary>Two handles are equal when they hold the same script value.</summary>
    public override bool Equals(object? obj) =>
        obj is LuaHandle other && other.State == State && other._identity == _identity;

    public override int GetHashCode() => _identity.GetHashCode();

    /// <summary>Pushes the value; nil if it was released or belongs to another state.</summary>
    internal void PushTo(LuaState state)
    {
        if (state == State && _reference != Released)
            state.PushReference(_reference);
        else
            lua_pushnil(state.Thread);
    }

    /// <summary>False for an inert handle. Using one that its owner has disposed is a mistake, and throws.</summary>
    internal bool CanUse()
    {
        if (!State.IsAlive)
            return false;

        ObjectDisposedException.ThrowIf(_reference == Released, this);
        return true;
    }
}
