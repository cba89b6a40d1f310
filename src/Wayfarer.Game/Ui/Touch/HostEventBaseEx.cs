namespace Wayfarer.Ui;

/// <summary>What the scripts can do to any event of a control.</summary>
[ScriptCallable]
public static class HostEventBaseEx
{
    /// <summary>
    /// Scripts call this to be sure that removed listeners are let go before the next raise. Our events let a listener
    /// go as it is removed, so nothing is ever left to release.
    /// </summary>
    public static void ReleaseUnusedListeners(this IUiEvent uiEvent)
    {
    }
}
