namespace Wayfarer.Host.Ui;

/// <summary>An event of a control that carries a value.</summary>
public sealed class UiEvent<T> : UiEventBase<Action<T>>
{
    public void Raise(T value)
    {
        RunWiredCalls(value);
        foreach (var listener in Listeners)
            Guarded.Run(listener, value);
    }
}
