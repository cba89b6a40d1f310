namespace Wayfarer.Host.Ui;

/// <summary>An event of a control that carries no value.</summary>
public sealed class UiEvent : UiEventBase<Action>
{
    public void Raise()
    {
        RunWiredCalls<object?>(null);
        foreach (var listener in Listeners)
            Guarded.Run(listener);
    }
}
