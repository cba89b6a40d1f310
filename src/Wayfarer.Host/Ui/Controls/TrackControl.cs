namespace Wayfarer.Host.Ui;

/// <summary>A control with a handle that is dragged along a track.</summary>
public abstract class TrackControl : Control, IDragHandler
{
    [Stored] private float _value;

    /// <summary>Slides within its parent.</summary>
    public RectTransform? Handle { get; set; }

    public Axis Axis { get; set; }

    /// <summary>The value grows to the left or downwards, instead of to the right or upwards.</summary>
    public bool Reversed { get; set; }

    public UiEvent<float> ValueChanged { get; set; } = new();

    /// <summary>Kept within its range. Setting it raises the value event, when that is a change.</summary>
    public float Value
    {
        get => _value;
        set
        {
            if (Store(value))
                ValueChanged.Raise(_value);
        }
    }

    private protected virtual RectTransform Track => Handle?.Parent as RectTransform ?? RectTransform;

    public void SetSilently(float value) => Store(value);

    public void OnDragArmed(PointerEvent pointer) => pointer.DragThreshold = 0f;

    public void OnDragged(PointerEvent pointer) => Follow(pointer, isPress: false);

    public override void OnPointerPressed(PointerEvent pointer)
    {
        base.OnPointerPressed(pointer);
        Follow(pointer, isPress: true);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowValue();
    }

    /// <summary>The pointer is at a share of the track, measured in the direction in which the value grows.</summary>
    private protected abstract void MoveTo(float share, bool isPress);

    /// <summary>The nearest value that the control can take.</summary>
    private protected abstract float Constrain(float value);

    private protected abstract void ShowValue();

    /// <summary>Anchors a part between two shares of its parent.</summary>
    private protected void Span(RectTransform? part, float from, float to)
    {
        if (!part.IsAlive())
            return;

        part.AnchorMin = part.AnchorMin.With(Axis, Reversed ? 1f - to : from);
        part.AnchorMax = part.AnchorMax.With(Axis, Reversed ? 1f - from : to);
    }

    private bool Store(float value)
    {
        var changed = Change(ref _value, Constrain(value));
        if (changed)
            ShowValue();
        return changed;
    }

    private void Follow(PointerEvent pointer, bool isPress)
    {
        var track = Track.Rect;
        if (!IsInteractable || track.Size.Along(Axis) <= 0f)
            return;

        var local = Track.ScreenToLocal(pointer.Position, pointer.PressCamera);
        var share = (local - track.Min).Along(Axis) / track.Size.Along(Axis);
        MoveTo(Reversed ? 1f - share : share, isPress);
    }
}
