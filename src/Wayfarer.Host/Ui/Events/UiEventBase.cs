namespace Wayfarer.Host.Ui;

/// <summary>An event with the calls that its template wires to it and the listeners that code adds.</summary>
[Stored]
public abstract class UiEventBase<TListener> : IUiEvent where TListener : Delegate
{
    [Stored] private WiredCall[] _calls = [];

    /// <summary>Replaced, never changed, so that a raise goes on with the listeners it began with.</summary>
    private protected TListener[] Listeners { get; private set; } = [];

    public int ListenerCount => Listeners.Length;

    public void Add(TListener listener) => Listeners = [.. Listeners, listener];

    public void Remove(TListener listener) => Listeners = Array.FindAll(Listeners, other => !other.Equals(listener));

    /// <summary>Removes every listener; the wired calls stay.</summary>
    public void Clear() => Listeners = [];

    private protected void RunWiredCalls<T>(T value)
    {
        foreach (var call in _calls)
            Guarded.Run(static state => state.call.Run(state.value), (call, value));
    }
}
