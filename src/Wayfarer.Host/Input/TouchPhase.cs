namespace Wayfarer.Host.Input;

/// <summary>What the one touch, which is the mouse's primary button, did in this frame.</summary>
public enum TouchPhase
{
    None,
    Began,
    Moved,
    Still,
    Ended,
}
