using System.Runtime.CompilerServices;

namespace Wayfarer.Host.Lua;

/// <summary>
/// The delegates made from script functions. A function gives the very same delegate for as long as the host holds it,
/// which is what lets a script remove a listener.
/// </summary>
internal sealed class Callbacks(LuaState state)
{
    private readonly Dictionary<(nint Function, nint DelegateType), WeakReference<Delegate>> _delegates = [];
    private readonly ConditionalWeakTable<Delegate, LuaFunction> _functions = [];

    public TDelegate Of<TDelegate>(int index) where TDelegate : Delegate
    {
        // A living delegate keeps its function alive, so the address cannot have been reused.
        var key = (lua_topointer(state.Thread, index), typeof(TDelegate).TypeHandle.Value);
        if (_delegates.TryGetValue(key, out var known) && known.TryGetTarget(out var existing))
            return (TDelegate)existing;

        var function = new LuaFunction(state, index);
        var created = DelegateBridge<TDelegate>.Create(function);
        _delegates[key] = new WeakReference<Delegate>(created);
        _functions.Add(created, function);
        return created;
    }

    /// <summary>The script function behind a delegate, if it was made from one.</summary>
    public LuaFunction? FunctionOf(Delegate callback) => _functions.TryGetValue(callback, out var found) ? found : null;

    public void Sweep()
    {
        foreach (var (key, callback) in _delegates)
        {
            if (!callback.TryGetTarget(out _))
                _delegates.Remove(key);
        }
    }
}
