namespace Wayfarer.Host.Input;

/// <summary>The pointer in this frame. The mouse's primary button is also the one touch.</summary>
public static class Pointer
{
    /// <summary>The screen point, counted from the bottom left.</summary>
    public static Vector2 Position => State.PointerPosition;

    public static Vector2 Delta => State.PointerDelta;

    public static bool IsHeld => State.PointerHeld;

    public static bool WentDown => State.PointerWentDown;

    public static bool WentUp => State.PointerWentUp;

    /// <summary>1 from the frame of the press to the frame of the release, otherwise 0.</summary>
    public static int TouchCount => TouchPhase == TouchPhase.None ? 0 : 1;

    public static TouchPhase TouchPhase => State switch
    {
        { PointerWentDown: true } => TouchPhase.Began,
        { PointerWentUp: true } => TouchPhase.Ended,
        { PointerHeld: true } => Delta == Vector2.Zero ? TouchPhase.Still : TouchPhase.Moved,
        _ => TouchPhase.None,
    };

    private static InputState State => Engine.Service<InputState>();
}
