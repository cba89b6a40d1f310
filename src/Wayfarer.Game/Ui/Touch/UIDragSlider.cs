/*
 * Moves a knob along one axis, from the position it had when enabled towards trTarget. OnDragged
 * clamps and places it and, on arrival, sets isFulled and calls onDragFull. That flag makes
 * IsActive false, so further drag callbacks do nothing until OnEnabled clears it. A drag that ends
 * short starts a tween back to the origin.
 */
namespace Wayfarer.Ui;

/// <summary>A knob that confirms when dragged all the way to its target, and slides back if let go before.</summary>
public class UIDragSlider : Behaviour, IDragHandler
{
    private const float ArrivedWithin = 0.1f;
    private const float ReturnSeconds = 0.2f;

    public RectTransform? rectTransform;
    public Transform? trTarget;
    public Canvas? canvas;
    public bool isVertical;
    public bool isFulled;
    public Action? onDragFull;
    [Transient] public Vector2 ve2Origin;
    [Transient] public Sequence? sequence;

    [MemberNotNullWhen(true, nameof(rectTransform), nameof(trTarget), nameof(canvas))]
    public bool IsActive => !isFulled && rectTransform.IsAlive() && trTarget.IsAlive() && canvas.IsAlive();

    public void RegisterOnDragFulled(Action? onDragFull) => this.onDragFull = onDragFull;

    public void UnRegisterOnDragFulled(Action? onDragFull) => this.onDragFull -= onDragFull;

    public void Clear() => onDragFull = null;

    public void SetCanvas(SceneNode? panel) => canvas = panel.IsAlive() ? panel.GetComponent<Canvas>() : null;

    public void OnDragBegan(PointerEvent pointer)
    {
        if (!IsActive)
            return;
        // The slide back may still be running and would pull the knob away from the finger.
        sequence?.Kill();
        rectTransform.SetAsLastSibling();
        Layout.RebuildPending();
    }

    public void OnDragged(PointerEvent pointer)
    {
        if (!IsActive)
            return;

        var axis = isVertical ? Axis.Vertical : Axis.Horizontal;
        var goal = ((Vector2)trTarget.LocalPosition).Along(axis);
        // The pointer's delta is divided by the canvas scale to get local units: at a scale of 2,
        // 30 pixels move the knob by 15. Knob and target are compared by local position, so they
        // need a common parent space.
        var wanted = (Vector2)rectTransform.LocalPosition + pointer.Delta / canvas.ScaleFactor;
        var reached = Maths.Clamp(wanted.Along(axis), ve2Origin.Along(axis), goal);
        // The other axis is taken from the origin, so the knob cannot drift sideways.
        rectTransform.LocalPosition = ve2Origin.With(axis, reached);
        if (!reached.IsApproximately(goal, ArrivedWithin))
            return;

        // Set before the callback, so the listener already sees the knob as finished.
        isFulled = true;
        Log.Info("拖拽进度完成！");
        onDragFull?.Invoke();
    }

    public void OnDragEnded(PointerEvent pointer)
    {
        if (IsActive && !rectTransform.LocalPosition.IsApproximately(trTarget.LocalPosition, ArrivedWithin))
            sequence = Tweens.Sequence().Append(rectTransform.TweenLocalMove(ve2Origin, ReturnSeconds));
    }

    protected override void OnCreated()
    {
        rectTransform ??= Transform as RectTransform;
        canvas ??= GetComponentInParents<Canvas>();
    }

    protected override void OnEnabled() => (isFulled, ve2Origin) = (false, (rectTransform ?? Transform).LocalPosition);

    /// <summary>
    /// Hiding the knob drops its listener, so it has to be registered again before the next use.
    /// </summary>
    protected override void OnDisabled() => Clear();
}
