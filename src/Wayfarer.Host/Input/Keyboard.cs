namespace Wayfarer.Host.Input;

/// <summary>The keyboard in this frame.</summary>
public static class Keyboard
{
    /// <summary>True while a key is down; a tap shorter than a frame counts for that frame.</summary>
    public static bool AnyHeld => State.HeldKeys.Count > 0 || State.FreshKeys.Count > 0;

    /// <summary>
    /// The screen rectangle of the field being edited, or null. The window keeps the system's text input switched on
    /// while there is one, and places the input method's candidates beside it.
    /// </summary>
    public static Rect? TextArea => State.TextArea;

    /// <summary>Escape went down, and not to end the editing of a field.</summary>
    public static bool BackWentDown => WentDown(Key.Escape) && !State.WasEditing;

    private static InputState State => Engine.Service<InputState>();

    public static bool IsHeld(Key key) => State.HeldKeys.Contains(key) || WentDown(key);

    public static bool WentDown(Key key) => State.FreshKeys.Contains(key);
}
