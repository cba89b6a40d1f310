/*
 * Stands on an overlay and hands the kind of touch chosen in EventType to Target. Clicks and drags
 * go through UiInput, while the two long kinds drive the LongPressEventTrigger on the target. A
 * touch that got through ends in DoSuccess, which calls SuccessAction.
 */
namespace Wayfarer.Ui;

/// <summary>Passes one kind of touch on an overlay to an object below it, and reports when that worked.</summary>
public class EventForward : Behaviour, IClickHandler, IPressHandler, IDragHandler
{
    private const double ClickGapMilliseconds = 500;

    public SceneObject? Target;
    public Action? SuccessAction;
    public ForwardType EventType;

    /// <summary>How long a forwarded long press must be held.</summary>
    public float PressTime = 0.35f;

    /// <summary>The real time of the last accepted click, in milliseconds; 0 before the first.</summary>
    [Transient] public double _clickTime;

    private PointerEvent? _eventData;
    private SceneObject? _target;
    private float _beginTime;

    /// <summary>The touch that is passed on.</summary>
    public enum ForwardType
    {
        Click,
        LongClick,
        LongPress,
        Drag,
    }

    public void DoSuccess() => SuccessAction?.Invoke();

    /// <summary>Repeats the last forwarded click, once.</summary>
    public void ForceExecuteEvent()
    {
        UiInput.Click(_target, _eventData);
        (_target, _eventData) = (null, null);
    }

    public void OnPointerClicked(PointerEvent pointer)
    {
        var now = (double)Clock.RealTime * Rate.MillisecondsPerSecond;
        // A click less than 500 ms after the last accepted one is dropped: after one at 1000, 1400
        // is ignored and 1500 passes. A dropped click leaves _clickTime alone, so steady tapping
        // does not keep the gate shut.
        if (!Target.IsAlive() || (_clickTime != 0 && now - _clickTime < ClickGapMilliseconds))
            return;

        _clickTime = now;
        if (EventType == ForwardType.Click)
        {
            (_target, _eventData) = (Target, pointer);
            if (UiInput.Click(Target, pointer))
                DoSuccess();
        }
        else if (TriggerFor(ForwardType.LongClick) is { } trigger)
        {
            trigger.OnPress.Raise();
            DoSuccess();
        }
    }

    public void OnPointerPressed(PointerEvent pointer)
    {
        if (TriggerFor(ForwardType.LongPress) is not { } trigger)
            return;
        _beginTime = Clock.UnscaledTime;
        trigger.OnPointerPressed(pointer);
    }

    public void OnPointerReleased(PointerEvent pointer)
    {
        if (TriggerFor(ForwardType.LongPress) is not { } trigger)
            return;

        // Let go too early, the trigger is reset instead of being told of the release, so neither
        // its OnPress nor its OnUp is raised.
        if (Clock.UnscaledTime - _beginTime < PressTime)
        {
            trigger.Reset();
            return;
        }

        trigger.OnPointerReleased(pointer);
        DoSuccess();
    }

    public void OnDragBegan(PointerEvent pointer) => PassDrag(pointer, static (to, e) => to.OnDragBegan(e));

    public void OnDragged(PointerEvent pointer) => PassDrag(pointer, static (to, e) => to.OnDragged(e));

    public void OnDragEnded(PointerEvent pointer)
    {
        // A drag counts as a success once, at its end, and only if the target took that last call.
        if (PassDrag(pointer, static (to, e) => to.OnDragEnded(e)))
            DoSuccess();
    }

    /// <summary>
    /// Null stands for another event type, a dead target or a missing component, so callers need a
    /// single test.
    /// </summary>
    private LongPressEventTrigger? TriggerFor(ForwardType type) =>
        EventType == type && Target.IsAlive() ? Target.GetComponent<LongPressEventTrigger>() : null;

    private bool PassDrag(PointerEvent pointer, Action<IDragHandler, PointerEvent> call) =>
        EventType == ForwardType.Drag && UiInput.Send(Target, pointer, call);
}
