namespace Wayfarer.Battle;

/// <summary>
/// Plays a unit's animations, with a finish callback, pause and freeze. A new request drops the callback of the one
/// before, and a callback may make the next request.
/// </summary>
public class FrameAnimator(Animator animator)
{
    // Enough to make a newly played state the current one.
    private const float NudgeSeconds = 0.0001f;

    public Animator animator = animator;

    /// <summary>The speed of the last request, which resuming and unfreezing restore.</summary>
    public float timeScaleCache;

    private readonly Action?[] _finishedCallback = new Action?[2];
    private int _actIndex;
    private CallbackedAnim _callBackAnim;
    private bool _freeze;

    public int curAnim { get; private set; }

    public void PlayAnim(int animState, float timeScale)
    {
        if (Request(new CallbackedAnim(animState, CallbackedAnim.NoCallback, 0), timeScale, null))
            Play(animState);
    }

    /// <summary>Calls back after so many loops, or at once when the animator has no such state.</summary>
    public void PlayAnimByLoop(int animState, float loop, float timeScale, Action? onfinished)
    {
        if (!Request(new CallbackedAnim(animState, CallbackedAnim.ByLoops, loop), timeScale, onfinished))
            return;

        if (animator.HasState(animState))
            Play(animState);
        else
            Finish();
    }

    public void PlayAnimByTime(int animState, float time, float timeScale, Action? onfinished)
    {
        if (Request(new CallbackedAnim(animState, CallbackedAnim.ByTime, time), timeScale, onfinished))
            Play(animState);
    }

    public void Pause() => animator.Speed = 0;

    public void Resume() => animator.Speed = _freeze ? 0 : timeScaleCache;

    /// <summary>While frozen nothing moves and requests are not played, then or later.</summary>
    public void SetFreeze(bool freeze)
    {
        _freeze = freeze;
        Resume();
    }

    public void OnUpdate(float deltaTime)
    {
        var state = animator.CurrentState;
        curAnim = state.Key;
        if (_callBackAnim.type != CallbackedAnim.NoCallback
            && _callBackAnim.CheckFinish(curAnim, state.NormalizedTime, deltaTime))
        {
            Finish();
        }
    }

    public void Dispose()
    {
        Array.Clear(_finishedCallback);
        _callBackAnim = default;
    }

    /// <summary>Switches to the other callback slot.</summary>
    public int UpdateIndex() => _actIndex = 1 - _actIndex;

    // Answers whether the request may be played.
    private bool Request(CallbackedAnim ending, float timeScale, Action? onFinished)
    {
        _finishedCallback[UpdateIndex()] = onFinished;
        _callBackAnim = ending;
        timeScaleCache = timeScale;
        return !_freeze;
    }

    private void Play(int animState)
    {
        animator.Speed = timeScaleCache;
        animator.Play(animState);
        animator.Advance(NudgeSeconds);
        curAnim = animState;
    }

    private void Finish()
    {
        var callback = _finishedCallback[_actIndex];
        _finishedCallback[_actIndex] = null;
        callback?.Invoke();
    }
}
