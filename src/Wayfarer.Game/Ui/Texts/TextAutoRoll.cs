using System.Collections;

namespace Wayfarer.Ui;

/// <summary>Rolls a text that is wider than its parent through it, and centres one that fits.</summary>
public class TextAutoRoll : UiBehaviour
{
    private const float MeasureDelay = 0.1f;
    private const float StepSeconds = 0.03f;
    private const float PauseSeconds = 1f;

    /// <summary>The distance of one step.</summary>
    public float rollSpeed = 1f;

    /// <summary>How far left of its parent's pivot a rolling text starts.</summary>
    public float _deviation = 82f;

    private float _textWidth;
    private float _textLimitWidth;
    private float _time;
    private bool _isInit;
    private bool _isStop = true;
    private Routine? _start;
    private Routine? _stop;

    protected override void OnLateFrame()
    {
        if (!_isInit)
        {
            _isInit = true;
            _start = StartRoutine(Measure());
        }

        _time += Clock.DeltaTime;
        if (_time < StepSeconds)
            return;
        _time = 0f;
        if (!_isStop && _textWidth > _textLimitWidth)
            Roll();
    }

    protected override void OnDisabled()
    {
        _isInit = false;
        StopRoutine(_start);
        StopRoutine(_stop);
        Begin(rolls: false);
    }

    private void Begin(bool rolls)
    {
        _isStop = !rolls;
        RectTransform.Pivot = new Vector2(rolls ? 0f : 0.5f, 0.5f);
        Transform.LocalPosition = new Vector2(rolls ? -_deviation : 0f, 0f);
    }

    private void Roll()
    {
        Transform.LocalPosition -= Vector3.Right * rollSpeed;
        if (Math.Abs(Transform.LocalPosition.x) <= _textWidth - _deviation)
            return;
        _isStop = true;
        _stop = StartRoutine(Rewind());
    }

    // Waits first, so that the layout has given the text its width.
    private IEnumerator Measure()
    {
        yield return new Wait(MeasureDelay);
        _textWidth = RectTransform.Size.x;
        _textLimitWidth = (Transform.Parent as RectTransform)?.Size.x ?? _textWidth;
        Begin(rolls: _textWidth > _textLimitWidth);
    }

    private IEnumerator Rewind()
    {
        yield return new Wait(PauseSeconds);
        Transform.LocalPosition = Transform.LocalPosition with { x = -_deviation };
        yield return new Wait(PauseSeconds);
        _isStop = false;
    }
}
