using SDL;
using Wayfarer.Host.Input;
using static SDL.SDL3;

namespace Wayfarer.Host.Desktop;

/// <summary>Turns the window's events into the host's input and notices.</summary>
/// <param name="takesInput">
/// Whether the user reaches the host: the pointer and keys, and the window gaining or losing the focus or being
/// minimised. Even with nobody at the machine, other programs' windows coming and going over this one tell it where the
/// pointer is, and take the focus from it, at moments that depend on the machine's load.
/// </param>
internal sealed unsafe class EventPump(SDL_Window* window, bool takesInput)
{
    private Rect? _textArea;
    private bool _isMinimised;
    private bool _isPointerHeld;
    private bool _wasLetGoUnreported;

    public PictureState Pump()
    {
        FollowTextArea();
        var picture = PictureState.Kept;
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (takesInput)
                PostInput(next);
            Notify(next.Type);
            if (next.Type is >= SDL_EventType.SDL_EVENT_WINDOW_FIRST and <= SDL_EventType.SDL_EVENT_WINDOW_LAST)
                picture = PictureState.MayBeLost;
        }

        if (takesInput)
        {
            FollowMinimising();
            FollowButtonOutOfStep();
        }

        return picture;
    }

    private void PostInput(SDL_Event input)
    {
        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                InputQueue.MovePointer(ToScreen(input.motion.x, input.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                PressPointer(ToScreen(input.button.x, input.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                ReleasePointer(ToScreen(input.button.x, input.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputQueue.TurnWheel(new Vector2(input.wheel.x, input.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when IsPaste(input.key):
                InputQueue.TypeText(SDL_GetClipboardText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                InputQueue.PressKey(KeyOf(input.key.scancode));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                InputQueue.ReleaseKey(KeyOf(input.key.scancode));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputQueue.TypeText(input.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                InputQueue.Compose(input.edit.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                _isPointerHeld = false;
                InputQueue.ReleaseAll();
                break;
        }
    }

    private void PressPointer(Vector2 point)
    {
        _isPointerHeld = true;
        InputQueue.PressPointer(point);
    }

    // A press that has already been ended here, by a lost focus or a release seen outside, ends only once.
    private void ReleasePointer(Vector2 point)
    {
        if (!_isPointerHeld)
            return;
        _isPointerHeld = false;
        InputQueue.ReleasePointer(point);
    }

    /// <summary>
    /// A press that begins just as the pointer comes in is not always held on to by the window: let go outside, its
    /// release is never reported, the button stays down in the window's events and the next press there is taken for
    /// part of the old one. While the events count the button down and the pointer is away from the window, or the
    /// press has already been ended here, this asks the button itself, so that the release and the next press arrive.
    /// </summary>
    private void FollowButtonOutOfStep()
    {
        float x, y;
        var seen = SDL_GetMouseState(&x, &y);
        if ((seen & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) == 0)
        {
            _wasLetGoUnreported = false;
            return;
        }

        if (_isPointerHeld && SDL_GetMouseFocus() == window)
            return;

        // Only a button seen let go counts as pressed anew: after a lost focus it may simply still be held.
        var isDown = (SDL_GetGlobalMouseState(null, null) & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0;
        if (!isDown)
        {
            _wasLetGoUnreported = true;
            ReleasePointer(ToScreen(x, y));
        }
        else if (_wasLetGoUnreported && !_isPointerHeld)
        {
            PressPointer(ToScreen(x, y));
        }
    }

    private void Notify(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                Engine.Current.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED when takesInput:
                Engine.Current.NotifyFocus(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST when takesInput:
                Engine.Current.NotifyFocus(false);
                break;
            case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                Engine.Current.NotifyLowMemory();
                break;
        }
    }

    // Coming back from being minimised has no event of its own when the window returns maximised.
    private void FollowMinimising()
    {
        var isMinimised = (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;
        if (isMinimised == _isMinimised)
            return;
        _isMinimised = isMinimised;
        Engine.Current.NotifyPause(isMinimised);
    }

    // Text input stays off outside a field, or an input method would swallow the keys that steer.
    private void FollowTextArea()
    {
        if (Keyboard.TextArea == _textArea)
            return;
        _textArea = Keyboard.TextArea;
        if (_textArea is not { } area)
        {
            SDL_StopTextInput(window);
            return;
        }

        var letterbox = Letterbox.Of(window);
        var (min, max) = (letterbox.ToWindow(area.Min), letterbox.ToWindow(area.Max));
        var rect = new SDL_Rect { x = (int)min.x, y = (int)max.y, w = (int)(max.x - min.x), h = (int)(min.y - max.y) };
        SDL_SetTextInputArea(window, &rect, 0);
        SDL_StartTextInput(window);
    }

    private Vector2 ToScreen(float x, float y) => Letterbox.Of(window).ToScreen(new Vector2(x, y));

    private bool IsPaste(SDL_KeyboardEvent key) => _textArea is not null && key.key == SDL_Keycode.SDLK_V
        && (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;

    // By place, not by letter, so that the steering keys lie together on every layout.
    private static Key KeyOf(SDL_Scancode code) => code switch
    {
        SDL_Scancode.SDL_SCANCODE_W => Key.W,
        SDL_Scancode.SDL_SCANCODE_A => Key.A,
        SDL_Scancode.SDL_SCANCODE_S => Key.S,
        SDL_Scancode.SDL_SCANCODE_D => Key.D,
        SDL_Scancode.SDL_SCANCODE_UP => Key.Up,
        SDL_Scancode.SDL_SCANCODE_DOWN => Key.Down,
        SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
        SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
        SDL_Scancode.SDL_SCANCODE_HOME => Key.Home,
        SDL_Scancode.SDL_SCANCODE_END => Key.End,
        SDL_Scancode.SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_Scancode.SDL_SCANCODE_DELETE => Key.Delete,
        SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_Scancode.SDL_SCANCODE_ESCAPE => Key.Escape,
        _ => Key.Other,
    };
}
