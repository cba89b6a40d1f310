namespace Wayfarer.Battle;

/// <summary>What a camera move and a zoom share: a clock that runs for a time and then calls back.</summary>
public abstract class TimedCameraCtrl
{
    public BattleCameraCtrl owner = null!;
    public VirtualCamera vm = null!;

    private float _maxTime;
    private float _time;
    private Action? _onFinished;

    internal bool IsRunning { get; private set; }

    public virtual void Init(BattleCameraCtrl owner)
    {
        this.owner = owner;
        vm = owner.cameraManager.ConstantVirtualCamera;
    }

    public virtual void OnUpdate(float deltaTime)
    {
        if (!IsRunning)
            return;

        _time += deltaTime;
        var progress = _time / _maxTime;
        Apply(Maths.Clamp01(progress));
        if (progress < 1)
            return;

        // Ended first, so that the callback can start the next one.
        var onFinished = _onFinished;
        Cancel();
        onFinished?.Invoke();
    }

    internal void Cancel()
    {
        IsRunning = false;
        _onFinished = null;
    }

    private protected void Start(int milliseconds, Action? onFinished)
    {
        IsRunning = true;
        _time = 0;
        _maxTime = Rate.Seconds(milliseconds);
        _onFinished = onFinished;
    }

    private protected abstract void Apply(float progress);
}
