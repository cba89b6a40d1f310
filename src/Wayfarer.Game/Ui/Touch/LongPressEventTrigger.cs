namespace Wayfarer.Ui;

/// <summary>Tells a short press from a long one, and can repeat the long one for as long as it is held.</summary>
public class LongPressEventTrigger : Behaviour, IPressHandler, IHoverHandler
{
    public float TimeInterval = 0.1f;
    public float TimeDelay = 1f;
    public bool IsRepeat;
    public UiEvent OnLongPress = new();

    /// <summary>A press ended before it became a long one. Never raised with <see cref="IsRepeat"/>.</summary>
    public UiEvent OnPress = new();

    public UiEvent OnUp = new();
    public UiEvent OnDown = new();
    [Transient] public bool isPointDown;

    /// <summary>The game time of this press's last long-press event; 0 before the first.</summary>
    [Transient] public float lastInvokeTime;

    [Transient] public float m_Delay;

    public void Reset() => (isPointDown, lastInvokeTime, m_Delay) = (false, 0f, TimeDelay);

    public void OnPointerPressed(PointerEvent pointer)
    {
        Reset();
        isPointDown = true;
        OnDown.Raise();
    }

    public void OnPointerReleased(PointerEvent pointer)
    {
        if (isPointDown && !IsRepeat && lastInvokeTime == 0f && !pointer.IsDragging)
            OnPress.Raise();
        OnUp.Raise();
        Reset();
    }

    public void OnPointerExited(PointerEvent pointer) => Reset();

    void IHoverHandler.OnPointerEntered(PointerEvent pointer)
    {
    }

    protected override void OnStart() => m_Delay = TimeDelay;

    // Hidden under the pointer, it would miss the release and go on repeating when shown again.
    protected override void OnDisabled() => Reset();

    protected override void OnFrame()
    {
        if (!isPointDown)
            return;

        m_Delay -= Clock.DeltaTime;
        var isDue = IsRepeat ? Clock.Time - lastInvokeTime > TimeInterval : lastInvokeTime == 0f;
        if (m_Delay > 0f || !isDue)
            return;
        OnLongPress.Raise();
        lastInvokeTime = Clock.Time;
    }
}
