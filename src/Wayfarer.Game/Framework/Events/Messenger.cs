/*
 * Keeps a list of delegates for each key and calls them in the order of their adding when the key
 * is broadcast. Listening and removing first check the delegate's type against the key's first
 * listener. Deliver walks the list by index, so a removal made meanwhile is only noted as a
 * position, and carried out once no broadcast of the key is running.
 */
namespace Framework.Event;

/// <summary>
/// An event bus for each type of key. Listeners may listen, remove and broadcast during a broadcast: a removal waits
/// until the outermost broadcast of its key has ended.
/// </summary>
public static class Messenger<TKey> where TKey : notnull
{
    private static readonly Dictionary<TKey, List<Delegate>> _eventDic = [];
    /// <summary>
    /// Positions in the key's list. They stay right while they wait, because additions go to the
    /// end. A set, since removing one position twice would also take a neighbour.
    /// </summary>
    private static readonly Dictionary<TKey, HashSet<int>> _removeIdxDic = [];
    /// <summary>
    /// Holds a key once for each of its running broadcasts: a nested one makes it [K, K].
    /// </summary>
    private static readonly List<TKey> _broadcastList = [];

    public static void Listen(TKey key, Action listener) => _Listen(key, listener);

    public static void Listen<T>(TKey key, Action<T> listener) => _Listen(key, listener);

    public static void Listen<T1, T2>(TKey key, Action<T1, T2> listener) => _Listen(key, listener);

    public static void Remove(TKey key, Action listener) => _Remove(key, listener);

    public static void Remove<T>(TKey key, Action<T> listener) => _Remove(key, listener);

    public static void Remove<T1, T2>(TKey key, Action<T1, T2> listener) => _Remove(key, listener);

    public static void Broadcast(TKey key) => Deliver<Action>(key, static listener => listener(), logsKey: true);

    public static void Broadcast<T>(TKey key, T arg) => Deliver<Action<T>>(key, listener => listener(arg));

    public static void Broadcast<T1, T2>(TKey key, T1 arg1, T2 arg2) =>
        Deliver<Action<T1, T2>>(key, listener => listener(arg1, arg2));

    /// <summary>Forgets a key's listeners, and its waiting removals, which would strike later listeners.</summary>
    public static void RemoveMsg(TKey key)
    {
        _eventDic.Remove(key);
        _removeIdxDic.Remove(key);
    }

    public static void Clear()
    {
        _eventDic.Clear();
        _removeIdxDic.Clear();
        _broadcastList.Clear();
    }

    /// <summary>Calls the listeners that the key has now; one of another kind is dropped without a word.</summary>
    private static void Deliver<T>(TKey key, Action<T> call, bool logsKey = false) where T : Delegate
    {
        if (!_eventDic.TryGetValue(key, out var listeners))
            return;

        _broadcastList.Add(key);
        // The count is taken once, so a listener added during the pass waits for the next
        // broadcast. One whose removal is noted is still called if the pass has yet to reach it.
        for (int i = 0, count = listeners.Count; i < count; i++)
        {
            // The try is inside the loop, so an error ends one call only. The listener that threw
            // stays registered.
            try
            {
                // After a RemoveMsg or Clear by a listener, the key may have a new list, where
                // this position would strike the wrong entry.
                if (listeners[i] is T listener && Invoker.CanInvoke(listener))
                    call(listener);
                else if (listeners == _eventDic.GetValueOrDefault(key))
                    _AddRemoveIdx(key, i);
            }
            catch (Exception error)
            {
                Log.Exception(error);
                if (logsKey)
                    Log.Error($"{key}");
            }
        }

        _broadcastList.Remove(key);
        _RemoveInvalidActions(key);
    }

    private static void _Listen(TKey key, Delegate listener)
    {
        if (_IsLegalSignature(key, listener))
            _eventDic[key].Add(listener);
    }

    private static void _Remove(TKey key, Delegate listener)
    {
        if (!_IsLegalSignature(key, listener))
            return;

        // Taking A out of [A, B, C] while A is being called would move C to index 1: the pass
        // would skip B and then read past the end.
        if (_broadcastList.Contains(key))
        {
            _AddRemoveIdx(key, _eventDic[key].IndexOf(listener));
            return;
        }

        _eventDic[key].Remove(listener);
        _OnActionRemoved(key);
    }

    /// <summary>Whether the listener is of the kind that the key has. The key has a list afterwards.</summary>
    private static bool _IsLegalSignature(TKey key, Delegate listener)
    {
        // An empty list takes any kind. Otherwise the runtime types must be identical, even where
        // variance would allow the call.
        if (_eventDic.Ensure(key) is not [var first, ..] || first.GetType() == listener.GetType())
            return true;

        Log.Error($"Attempting to access listener with inconsistent signature for event type {key}. Current "
            + $"listeners have type {first.GetType().Name} and target listener has type {listener.GetType().Name}");
        return false;
    }

    private static void _AddRemoveIdx(TKey key, int position)
    {
        if (position < 0)
            return;

        _removeIdxDic.Ensure(key).Add(position);
    }

    private static void _RemoveInvalidActions(TKey key)
    {
        if (_broadcastList.Contains(key) || !_removeIdxDic.Remove(key, out var positions))
            return;

        // Removal runs from the highest position down: 0 and 2 of [A, B, C, D] take C, then A, and
        // leave [B, D].
        Invoker.RemoveActions(_eventDic.GetValueOrDefault(key), positions);
        _OnActionRemoved(key);
    }

    private static void _OnActionRemoved(TKey key)
    {
        if (_eventDic.GetValueOrDefault(key) is [])
            _eventDic.Remove(key);
    }
}
