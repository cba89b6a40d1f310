namespace Wayfarer.Host.Ui;

/// <summary>Moves a large content rectangle behind a viewport, by drag, wheel, scrollbar or code.</summary>
public class ScrollView : UiBehaviour, IDragHandler, IWheelHandler
{
    private const float Tolerance = 0.01f;
    private const float RestSpeed = 1f;
    private const float RestDistance = 0.1f;
    private const float PullResistance = 0.55f;
    private const float VelocitySmoothing = 10f;

    private Vector2 _pointerAtGrab;
    private Vector2 _contentAtGrab;
    private Vector2 _lastPosition;
    private (Rect View, Rect Content) _reported;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; by default this object's rectangle.</summary>
    public RectTransform Viewport { get => field ?? RectTransform; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollEdges Edges { get; set; }

    /// <summary>Roughly the seconds that elastic edges take to pull the content back.</summary>
    public float SpringTime { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that a flung content keeps after one second.</summary>
    public float SpeedKept { get; set; } = 0.135f;

    /// <summary>Canvas units for one notch of the wheel.</summary>
    public float WheelStep { get; set; } = 60f;

    public Scrollbar? HorizontalBar { get; set => Rewire(ref field, value, FollowHorizontalBar); }

    public Scrollbar? VerticalBar { get; set => Rewire(ref field, value, FollowVerticalBar); }

    /// <summary>Raised with the normalised position in the late frame, once, after any move or resize.</summary>
    public UiEvent<Vector2> ValueChanged { get; set; } = new();

    [Transient]
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>(0, 0) shows the content's bottom left and (1, 1) its top right. Content that fits reads 0.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.x, value.y);
    }

    public float HorizontalPosition
    {
        get => PositionOn(Axis.Horizontal);
        set => ScrollTo(Axis.Horizontal, value);
    }

    public float VerticalPosition
    {
        get => PositionOn(Axis.Vertical);
        set => ScrollTo(Axis.Vertical, value);
    }

    private static float DeltaTime => Clock.UnscaledDeltaTime;

    public void Stop() => Velocity = Vector2.Zero;

    public virtual void OnDragArmed(PointerEvent pointer) => Stop();

    public virtual void OnDragBegan(PointerEvent pointer)
    {
        if (!Content.IsAlive())
            return;

        IsDragging = true;
        _pointerAtGrab = Viewport.ScreenToLocal(pointer.Position - pointer.Delta, pointer.PressCamera);
        _contentAtGrab = Content.AnchoredPosition;
    }

    public virtual void OnDragged(PointerEvent pointer)
    {
        if (!IsDragging || !Content.IsAlive())
            return;

        var wanted = _contentAtGrab + Viewport.ScreenToLocal(pointer.Position, pointer.PressCamera) - _pointerAtGrab;
        foreach (var axis in ScrollingAxes())
        {
            var move = (wanted - Content.AnchoredPosition).Along(axis);
            var back = Correction(axis, move);
            Shift(axis, move + back - (Edges == ScrollEdges.Elastic ? Give(axis, back) : 0f));
        }
    }

    public virtual void OnDragEnded(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheelTurned(PointerEvent pointer)
    {
        if (!Content.IsAlive())
            return;

        // Most mice have only the vertical wheel, so it also drives a view that only scrolls sideways.
        var notches = Vertical ? pointer.Wheel : new Vector2(pointer.Wheel.x - pointer.Wheel.y, 0f);
        Stop();
        foreach (var axis in ScrollingAxes())
        {
            var move = -notches.Along(axis) * WheelStep;
            Shift(axis, move + Correction(axis, move));
        }
    }

    internal void Step()
    {
        if (!Content.IsAlive())
            return;

        // Even a move that the edges undo is reported: a list may have laid itself out for where the content was.
        if (Content.AnchoredPosition != _lastPosition)
            _reported = default;

        if (IsDragging)
            MeasureFling(Content.AnchoredPosition);
        else
        {
            foreach (var axis in ScrollingAxes())
                Coast(axis);
        }

        _lastPosition = Content.AnchoredPosition;
        ReportChange();
    }

    protected override void OnEnabled()
    {
        Engine.Service<ScrollViewRunner>().Add(this);
        HorizontalBar?.ValueChanged.Add(FollowHorizontalBar);
        VerticalBar?.ValueChanged.Add(FollowVerticalBar);
    }

    protected override void OnDisabled()
    {
        Engine.Service<ScrollViewRunner>().Remove(this);
        HorizontalBar?.ValueChanged.Remove(FollowHorizontalBar);
        VerticalBar?.ValueChanged.Remove(FollowVerticalBar);
        IsDragging = false;
        Stop();
    }

    private ReadOnlySpan<Axis> ScrollingAxes() => (Horizontal, Vertical) switch
    {
        (true, true) => [Axis.Horizontal, Axis.Vertical],
        (true, false) => [Axis.Horizontal],
        (false, true) => [Axis.Vertical],
        _ => [],
    };

    private void MeasureFling(Vector2 position)
    {
        if (Inertia && DeltaTime > 0f)
            Velocity = Vector2.Lerp(Velocity, (position - _lastPosition) / DeltaTime, DeltaTime * VelocitySmoothing);
    }

    private void Coast(Axis axis)
    {
        var speed = Velocity.Along(axis);
        var back = Correction(axis, 0f);
        float move;
        if (Edges == ScrollEdges.Elastic && back != 0f)
        {
            move = Maths.SmoothDamp(0f, back, ref speed, SpringTime, DeltaTime);
            if (Math.Abs(back - move) < RestDistance)
                (move, speed) = (back, 0f);
        }
        else
        {
            speed = Inertia && Math.Abs(speed) >= RestSpeed ? speed * MathF.Pow(SpeedKept, DeltaTime) : 0f;
            move = speed * DeltaTime;
            if (Edges == ScrollEdges.Clamped && Correction(axis, move) is not 0f and var overshoot)
                (move, speed) = (move + overshoot, 0f);
        }

        Velocity = Velocity.With(axis, speed);
        Shift(axis, move);
    }

    private void ReportChange()
    {
        var now = (View: Viewport.Rect, Content: ContentArea());
        if (now == _reported)
            return;

        _reported = now;
        ShowOn(HorizontalBar, Axis.Horizontal);
        ShowOn(VerticalBar, Axis.Vertical);
        ValueChanged.Raise(NormalizedPosition);
    }

    private void ShowOn(Scrollbar? bar, Axis axis)
    {
        if (!bar.IsAlive())
            return;

        var content = _reported.Content.Size.Along(axis);
        bar.Size = content > 0f ? _reported.View.Size.Along(axis) / content : 1f;
        bar.SetSilently(PositionOn(axis));
    }

    private float PositionOn(Axis axis)
    {
        if (!Content.IsAlive())
            return 0f;

        var (hidden, range) = Travel(axis);
        return range > Tolerance ? hidden / range : 0f;
    }

    private void ScrollTo(Axis axis, float position)
    {
        Layout.RebuildPending();
        if (!Content.IsAlive())
            return;

        var (hidden, range) = Travel(axis);
        Shift(axis, hidden - position * range);
        Velocity = Velocity.With(axis, 0f);
    }

    /// <summary>
    /// The shift that would bring the content back within its ends after a move; 0 when it stays inside.
    /// </summary>
    private float Correction(Axis axis, float move)
    {
        var (hidden, range) = Travel(axis);
        var back = hidden - move - Maths.Clamp(hidden - move, 0f, range);
        return Math.Abs(back) > Tolerance ? back : 0f;
    }

    // The further the content is pulled past its end, the less it follows; never further than one view.
    private float Give(Axis axis, float pull)
    {
        var view = Viewport.Size.Along(axis);
        return view > 0f ? pull * PullResistance * view / (Math.Abs(pull) * PullResistance + view) : 0f;
    }

    /// <summary>How much of the content lies before the view's lower edge, and the most that can.</summary>
    private (float Hidden, float Range) Travel(Axis axis)
    {
        var view = Viewport.Rect;
        var content = ContentArea();
        var range = (content.Size - view.Size).Along(axis);
        var hidden = (view.Min - content.Min).Along(axis);
        // Content smaller than the view rests where its pivot says.
        return range >= 0f ? (hidden, range) : (hidden - range * Content!.Pivot.Along(axis), 0f);
    }

    private Rect ContentArea() => Content!.RectIn(Viewport);

    private void Shift(Axis axis, float distance) => Content!.AnchoredPosition += Vector2.Zero.With(axis, distance);

    private void FollowHorizontalBar(float position) => HorizontalPosition = position;

    private void FollowVerticalBar(float position) => VerticalPosition = position;

    private void Rewire(ref Scrollbar? bar, Scrollbar? replacement, Action<float> follow)
    {
        bar?.ValueChanged.Remove(follow);
        bar = replacement;
        _reported = default;
        if (IsRunning)
            bar?.ValueChanged.Add(follow);
    }
}
