namespace Wayfarer.Host.Input;

/// <summary>The keys that the host tells apart. Letters reach a text field as typed text, not as keys.</summary>
public enum Key
{
    /// <summary>Any key without a name here; it only counts as input.</summary>
    Other,
    W,
    A,
    S,
    D,
    Up,
    Down,
    Left,
    Right,
    Home,
    End,
    Backspace,
    Delete,
    Enter,
    Escape,
}
