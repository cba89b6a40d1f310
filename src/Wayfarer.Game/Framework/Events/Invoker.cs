namespace Framework.Event;

/// <summary>Calls callbacks so that one's error reaches neither the caller nor the others.</summary>
public static class Invoker
{
    /// <summary>False without a callback or a target, or for a live host object that reads "null".</summary>
    public static bool CanInvoke([NotNullWhen(true)] Delegate? callback) => callback switch
    {
        null => false,
        { Method.IsStatic: true } => true,
        { Target: HostObject target } when target.IsAlive() => target.ToString() != "null",
        _ => callback.Target is not null,
    };

    /// <summary>Whether the callback ran without an error.</summary>
    public static bool Invoke(Action? callback) => Try(callback, static call => call());

    /// <inheritdoc cref="Invoke(Action)"/>
    public static bool Invoke<T>(Action<T>? callback, T arg) => Try(callback, call => call(arg));

    /// <inheritdoc cref="Invoke(Action)"/>
    public static bool Invoke<T1, T2>(Action<T1, T2>? callback, T1 arg1, T2 arg2) =>
        Try(callback, call => call(arg1, arg2));

    /// <summary>Calls each callback, then drops those that failed or could not be called.</summary>
    public static void Invoke(List<Action>? callbacks) => InvokeEach(callbacks, static call => call());

    /// <inheritdoc cref="Invoke(List{Action})"/>
    public static void Invoke<T>(List<Action<T>>? callbacks, T arg) => InvokeEach(callbacks, call => call(arg));

    /// <inheritdoc cref="Invoke(List{Action})"/>
    public static void Invoke<T1, T2>(List<Action<T1, T2>>? callbacks, T1 arg1, T2 arg2) =>
        InvokeEach(callbacks, call => call(arg1, arg2));

    /// <summary>Removes the entries at those indexes, which it sorts; one outside the list is skipped.</summary>
    public static void RemoveActions<T>(List<T>? list, List<int>? indexes)
    {
        if (list is null || indexes is null)
            return;

        indexes.Sort();
        foreach (var index in Enumerable.Reverse(indexes))
        {
            if (index >= 0 && index < list.Count)
                list.RemoveAt(index);
        }
    }

    public static void RemoveActions<T>(List<T>? list, HashSet<int>? indexes) => RemoveActions(list, indexes?.ToList());

    private static void InvokeEach<T>(List<T>? callbacks, Action<T> call) where T : Delegate
    {
        if (callbacks is null)
            return;

        List<int>? failed = null;
        for (int i = 0, count = callbacks.Count; i < count && i < callbacks.Count; i++)
        {
            if (!Try(callbacks[i], call))
                (failed ??= []).Add(i);
        }

        RemoveActions(callbacks, failed);
    }

    private static bool Try<T>(T? callback, Action<T> call) where T : Delegate
    {
        try
        {
            if (!CanInvoke(callback))
                return false;

            call(callback);
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            if (error.InnerException is { } cause)
                Log.Exception(cause);
            return false;
        }
    }
}
