namespace Wayfarer.Host.Animation;

/// <summary>
/// A change over time, and the handle to it. It runs from the moment it is made, so settings are chained onto the call
/// that makes it. Once it has completed or been killed, every member is harmless.
/// </summary>
public abstract class Tween : IWaitable
{
    public const int Forever = -1;

    // Frame times that add up to the duration may fall short of it by a rounding error.
    private const double EndTolerance = 1e-5;

    private readonly HostObject? _target;
    private object? _owner;
    private float _delay;
    private int _loops = 1;
    private LoopMode _loopMode;
    private double _elapsed;
    private int _pass;
    private bool _hasBegun;
    private bool _isAtEnd;
    private bool _isPaused;
    private Action? _onStart;
    private Action? _onStep;
    private Action? _onComplete;
    private Action? _onKill;

    private protected Tween(float duration, HostObject? target)
    {
        Duration = duration > 0 ? duration : 0;
        _target = target;
        Engine.Service<TweenRunner>().Add(this);
    }

    /// <summary>True until the tween completes or is killed, also while it is paused.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !_isPaused;

    public bool IsDone => !IsActive;

    /// <summary>The seconds of one pass.</summary>
    public float Duration { get; private protected set; }

    internal int BirthFrame { get; } = Clock.Frame;

    internal bool IsUnscaled { get; private set; }

    internal bool IsLate { get; private set; }

    /// <summary>Set once a sequence has taken the tween over from the frame loop.</summary>
    internal bool IsInSequence { get; set; }

    internal bool HasKnownLength => !IsBySpeed && _loops != Forever;

    internal double Length => _loops == Forever ? double.PositiveInfinity : _delay + (double)Duration * _loops;

    internal virtual bool HasLostTarget => IsDestroyed(_target) || IsDestroyed(_owner as HostObject);

    private protected Ease Ease { get; private set; } = Ease.OutQuad;

    private protected bool IsBySpeed { get; private set; }

    public Tween WithEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween WithDelay(float seconds)
    {
        _delay = Math.Max(seconds, 0);
        return this;
    }

    /// <summary>Runs the given number of passes in all; a negative number means <see cref="Forever"/>.</summary>
    public Tween WithLoops(int passes, LoopMode mode = LoopMode.Restart)
    {
        _loops = passes < 0 ? Forever : Math.Max(passes, 1);
        _loopMode = mode;
        return this;
    }

    /// <summary>Reads the duration that the tween was made with as units a second.</summary>
    public Tween BySpeed(bool bySpeed = true)
    {
        IsBySpeed = bySpeed;
        return this;
    }

    /// <summary>Ignores the time scale.</summary>
    public Tween Unscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Steps after the late callbacks instead of after the routines.</summary>
    public Tween Late()
    {
        IsLate = true;
        return this;
    }

    /// <summary>Lets <see cref="Tweens.KillOwnedBy"/> find the tween. It also dies with a host object.</summary>
    public Tween OwnedBy(object owner)
    {
        _owner = owner;
        return this;
    }

    public Tween OnStart(Action? callback) => Listen(ref _onStart, callback);

    public Tween OnStep(Action? callback) => Listen(ref _onStep, callback);

    public Tween OnComplete(Action? callback) => Listen(ref _onComplete, callback);

    /// <summary>Calls back once when the tween ends for whatever reason, after any completion callback.</summary>
    public Tween OnKill(Action? callback) => Listen(ref _onKill, callback);

    public void Pause() => _isPaused = true;

    public void Play() => _isPaused = false;

    /// <summary>Jumps to the end and completes. An endless tween stops at the end of its current pass.</summary>
    public void Complete()
    {
        if (_loops == Forever)
            _loops = _pass + 1;
        Seek(double.MaxValue);
    }

    /// <summary>Ends the tween where it stands.</summary>
    public void Kill()
    {
        if (!IsActive)
            return;
        IsActive = false;
        OnKilled();
        var onKill = _onKill;
        _onStart = _onStep = _onComplete = _onKill = null;
        Guarded.Run(onKill);
    }

    internal bool BelongsTo(object owner) => ReferenceEquals(owner, _owner) || ReferenceEquals(owner, _target);

    internal void Advance(float seconds)
    {
        if (HasLostTarget)
            Kill();
        else if (!_isPaused)
            Seek(_elapsed + seconds);
    }

    /// <summary>Shows the tween as it is a number of seconds after its creation. Only a sequence goes back.</summary>
    internal void Seek(double time)
    {
        if (!IsActive)
            return;
        try
        {
            if (HasLostTarget)
                Kill();
            else
                MoveTo(time);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Kill();
        }
    }

    /// <summary>Reads the start values.</summary>
    private protected abstract void Begin();

    /// <summary>Applies the state at a fraction of one pass.</summary>
    private protected abstract void Show(float fraction);

    /// <summary>Goes back to the start values, ready to run again.</summary>
    private protected virtual void Rewind() => Show(0);

    private protected virtual void OnKilled()
    {
    }

    private static bool IsDestroyed(HostObject? target) => target is not null && !target.IsAlive();

    private Tween Listen(ref Action? listeners, Action? callback)
    {
        listeners += callback;
        return this;
    }

    private void MoveTo(double time)
    {
        var wasUnderWay = _hasBegun && !IsBeforeStart(_elapsed);
        _elapsed = time;
        if (IsBeforeStart(time))
        {
            if (wasUnderWay)
                ReturnToStart();
            return;
        }

        if (!_hasBegun)
        {
            _hasBegun = true;
            Begin();
            _onStart?.Invoke();
        }

        var wasAtEnd = _isAtEnd;
        _isAtEnd = time + EndTolerance >= Length;
        if (!IsActive || (wasAtEnd && _isAtEnd))
            return;

        ShowPassAt(Math.Max(time - _delay, 0));
        _onStep?.Invoke();
        if (!_isAtEnd)
            return;
        _onComplete?.Invoke();
        if (!IsInSequence)
            Kill();
    }

    private bool IsBeforeStart(double time) => time + EndTolerance < _delay;

    private void ReturnToStart()
    {
        _isAtEnd = false;
        _pass = 0;
        Rewind();
    }

    private void ShowPassAt(double time)
    {
        var passes = _isAtEnd ? _loops : Duration > 0 ? time / Duration : 0;
        var pass = _isAtEnd ? _loops - 1 : (int)passes;
        if (pass > _pass)
            FinishPass();
        _pass = pass;
        if (IsActive)
            Show(Directed((float)(passes - pass)));
    }

    private float Directed(float fraction) =>
        _loopMode == LoopMode.BackAndForth && _pass % 2 == 1 ? 1 - fraction : fraction;

    private void FinishPass()
    {
        Show(Directed(1));
        if (_loopMode == LoopMode.Restart && IsActive)
            Rewind();
    }
}
