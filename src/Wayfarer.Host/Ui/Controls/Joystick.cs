using Wayfarer.Host.Input;

namespace Wayfarer.Host.Ui;

/// <summary>
/// An on-screen stick that also follows WASD and the arrow keys. Its object carries the graphic that takes the presses.
/// Hiding it only hides the pad; disabling or deactivating it makes it read zero.
/// </summary>
public sealed class Joystick : UiBehaviour, IPressHandler, IDragHandler
{
    private Vector2 _pull;
    private Vector3 _restPosition;
    private bool _isHeld;

    /// <summary>The visible base, a descendant of this object.</summary>
    public RectTransform? Pad { get; set; }

    /// <summary>The part that follows the finger, a child of the pad.</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>How far the knob travels, in the pad's units.</summary>
    public float Radius { get; set; } = 80f;

    /// <summary>The share of the radius within which the stick reads zero.</summary>
    public float DeadZone { get; set; } = 0.1f;

    /// <summary>The pad jumps to where a press begins, and returns when it ends.</summary>
    public bool Floating { get; set; } = true;

    public bool Shown
    {
        get;
        set
        {
            field = value;
            ShowPad();
        }
    } = true;

    /// <summary>Where the stick points, at most 1 long.</summary>
    public Vector2 Direction
    {
        get
        {
            if (!IsRunning)
                return Vector2.Zero;
            return _pull.Length > DeadZone ? _pull : KeyDirection();
        }
    }

    private RectTransform Base => Pad ?? RectTransform;

    public void OnPointerPressed(PointerEvent pointer)
    {
        LetGo();
        _isHeld = true;
        _restPosition = Base.LocalPosition;
        if (Floating && Pad?.Parent is RectTransform area)
            Pad.LocalPosition = area.ScreenToLocal(pointer.Position, pointer.PressCamera);
        OnDragged(pointer);
    }

    public void OnPointerReleased(PointerEvent pointer) => LetGo();

    public void OnDragArmed(PointerEvent pointer) => pointer.DragThreshold = 0f;

    public void OnDragged(PointerEvent pointer)
    {
        if (!_isHeld || Radius <= 0f)
            return;

        _pull = Vector2.ClampLength(Base.ScreenToLocal(pointer.Position, pointer.PressCamera) / Radius, 1f);
    }

    protected override void OnEnabled() => ShowPad();

    protected override void OnDisabled()
    {
        LetGo();
        ShowKnob();
    }

    protected override void OnFrame() => ShowKnob();

    private static Vector2 KeyDirection() => new Vector2(
        Held(Key.D, Key.Right) - Held(Key.A, Key.Left),
        Held(Key.W, Key.Up) - Held(Key.S, Key.Down)).Normalized;

    // While a field is edited the keys are its own.
    private static float Held(Key letter, Key arrow) =>
        Keyboard.TextArea is null && (Keyboard.IsHeld(letter) || Keyboard.IsHeld(arrow)) ? 1f : 0f;

    private void LetGo()
    {
        if (_isHeld && Pad.IsAlive())
            Pad.LocalPosition = _restPosition;
        _isHeld = false;
        _pull = Vector2.Zero;
    }

    private void ShowKnob()
    {
        if (Knob.IsAlive())
            Knob.LocalPosition = Direction * Radius;
    }

    private void ShowPad()
    {
        if (Pad.IsAlive())
            Pad.SceneObject.SetActive(Shown);
    }
}
