namespace Wayfarer.Host.Ui;

/// <summary>
/// Something the player operates. It tints a graphic to show that it is hovered, pressed or disabled.
/// </summary>
public abstract class Control : UiBehaviour, IHoverHandler, IPressHandler, ISelectionHandler
{
    private bool _isHovered;
    private bool _isPressed;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshTint();
        }
    } = true;

    /// <summary>The graphic that shows the state; by default the one on this object.</summary>
    public Graphic? TintTarget { get; set; }

    public Color HoverTint { get; set; } = new(0.95f, 0.95f, 0.95f, 1f);

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public Color DisabledTint { get; set; } = new(0.7f, 0.7f, 0.7f, 0.6f);

    /// <summary>True when neither the control nor a canvas group around it is switched off.</summary>
    public bool IsInteractable => Interactable && IsRunning && CanvasGroup.AllowInteraction(Transform);

    public virtual void OnPointerEntered(PointerEvent pointer) => Show(hovered: true, _isPressed);

    public virtual void OnPointerExited(PointerEvent pointer) => Show(hovered: false, _isPressed);

    public virtual void OnPointerPressed(PointerEvent pointer) => Show(_isHovered, pressed: true);

    public virtual void OnPointerReleased(PointerEvent pointer) => Show(_isHovered, pressed: false);

    public virtual void OnSelected()
    {
    }

    public virtual void OnDeselected()
    {
    }

    internal void RefreshTint()
    {
        var target = TintTarget ?? GetComponent<Graphic>();
        if (target.IsAlive())
            target.Tint = CurrentTint();
    }

    protected override void OnEnabled() => RefreshTint();

    protected override void OnDisabled() => Show(hovered: false, pressed: false);

    private void Show(bool hovered, bool pressed)
    {
        _isHovered = hovered;
        _isPressed = pressed;
        RefreshTint();
    }

    private Color CurrentTint()
    {
        if (!IsRunning)
            return Color.White;
        if (!IsInteractable)
            return DisabledTint;
        return _isPressed ? PressedTint : _isHovered ? HoverTint : Color.White;
    }
}
