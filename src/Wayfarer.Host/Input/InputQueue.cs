namespace Wayfarer.Host.Input;

/// <summary>
/// Where the window and scenarios post raw input, which takes effect from the next frame. Points are screen points,
/// counted from the bottom left. A frame takes one press or release of the pointer and leaves the rest queued, so an
/// instant click lasts two frames and code that polls never misses half of it.
/// </summary>
public static class InputQueue
{
    public static void MovePointer(Vector2 point) => Post(new RawInput(RawInputKind.PointerMove, point));

    public static void PressPointer(Vector2 point) => Post(new RawInput(RawInputKind.PointerPress, point));

    public static void ReleasePointer(Vector2 point) => Post(new RawInput(RawInputKind.PointerRelease, point));

    public static void Click(Vector2 point)
    {
        PressPointer(point);
        ReleasePointer(point);
    }

    /// <summary>Turns the wheel by notches; positive is away from the user, and to the right.</summary>
    public static void TurnWheel(Vector2 notches) => Post(new RawInput(RawInputKind.Wheel, notches));

    /// <summary>Presses a key. Posting it again while it is held is a key repeat.</summary>
    public static void PressKey(Key key) => Post(new RawInput(RawInputKind.KeyPress, Key: key));

    public static void ReleaseKey(Key key) => Post(new RawInput(RawInputKind.KeyRelease, Key: key));

    /// <summary>Delivers finished text, typed or pasted, and ends any composition.</summary>
    public static void TypeText(string text) => Post(new RawInput(RawInputKind.Text, Text: text));

    /// <summary>Replaces the text that the input method is still composing; empty ends the composition.</summary>
    public static void Compose(string text) => Post(new RawInput(RawInputKind.Composition, Text: text));

    /// <summary>Lets go of the pointer and every key, for a window that will not see their release.</summary>
    public static void ReleaseAll() => Post(new RawInput(RawInputKind.ReleaseAll));

    private static void Post(RawInput input)
    {
        Engine.Service<InputState>().Pending.Enqueue(input);
        // From the first input on, there is a pointer for world colliders to hear of.
        Engine.Service<WorldPresses>();
    }
}
