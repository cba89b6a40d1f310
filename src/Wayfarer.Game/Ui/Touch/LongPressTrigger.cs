using System.Collections;

namespace Wayfarer.Ui;

/// <summary>Clicks on a tap, and repeats quickly once it has been held for a moment.</summary>
public class LongPressTrigger : UiBehaviour, IPressHandler, IClickHandler
{
    /// <summary>Read at the first press, like the interval; later changes have no effect.</summary>
    public float DurationThreshold = 0.25f;

    public float TimeInterval = 0.04f;
    public UiEvent OnLongPress = new();
    public UiEvent OnPressEnd = new();
    public UiEvent OnClick = new();

    private bool _longPressTriggered;
    private Wait? _beginWait;
    private Wait? _stepWait;
    private Routine? _co;

    public void OnPointerPressed(PointerEvent pointer)
    {
        _longPressTriggered = false;
        StopRoutine(_co);
        _co = StartRoutine(RepeatWhileHeld());
    }

    public void OnPointerReleased(PointerEvent pointer)
    {
        StopRoutine(_co);
        OnPressEnd.Raise();
    }

    public void OnPointerClicked(PointerEvent pointer)
    {
        StopRoutine(_co);
        if (!_longPressTriggered)
            OnClick.Raise();
    }

    protected override void OnDisabled() => StopRoutine(_co);

    private IEnumerator RepeatWhileHeld()
    {
        _beginWait ??= new Wait(DurationThreshold);
        _stepWait ??= new Wait(TimeInterval);
        yield return _beginWait;
        _longPressTriggered = true;
        while (true)
        {
            OnLongPress.Raise();
            yield return _stepWait;
        }
    }
}
