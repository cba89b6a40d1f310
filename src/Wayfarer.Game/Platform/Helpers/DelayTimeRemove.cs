namespace Wayfarer.Platform;

/// <summary>Runs callbacks after scaled seconds, for as long as its object is active.</summary>
public sealed class DelayTimeRemove : Behaviour
{
    /// <summary>The callback that was given last.</summary>
    public Action? Func;

    private readonly TimerMgr m_kTimeMgr = new();
    private readonly Dictionary<int, Timer> _timers = [];

    public void SetDelayCallBack(float fTime, Action? kCallBack) => Schedule(fTime, kCallBack);

    /// <summary>A callback that is still waiting under the same id never runs.</summary>
    public void SetDelayCallBackById(float fTime, Action? kCallBack, int id)
    {
        _timers.GetValueOrDefault(id)?.Stop();
        _timers[id] = Schedule(fTime, kCallBack);
    }

    public void ClearDelayCallBack()
    {
        m_kTimeMgr.Clear();
        _timers.Clear();
    }

    protected override void OnFrame() => m_kTimeMgr.OnUpdate(Clock.DeltaTime);

    private Timer Schedule(float seconds, Action? callback)
    {
        Func = callback;
        return m_kTimeMgr.Wait(seconds, () => callback?.Invoke());
    }
}
