namespace GameBase;

/// <summary>
/// A list of timers that its owner advances, with whichever clock it likes. It stays beside routines and tweens for the
/// few owners that step their own time.
/// </summary>
public sealed class TimerMgr
{
    private const float ForcedStep = 9999;

    private readonly List<Timer?> m_kTimers = [];

    public delegate void ForeachFunc(Timer timer);

    public Timer Wait(float delay, Timer.EventHandler? handler) => Wait(delay, 0, handler);

    public Timer Wait(float delay, float hold, Timer.EventHandler? handler) =>
        Wait(delay, hold, Timer.EveryUpdate, handler);

    public Timer Wait(float delay, float hold, float interval, Timer.EventHandler? handler) =>
        Start(new Timer(delay, hold, interval) { EventUpdate = handler });

    public Timer Wait(float delay, HostObject? paraObject, Timer.EventHandlerPara? handler) =>
        Wait(delay, 0, paraObject, handler);

    public Timer Wait(float delay, float hold, HostObject? paraObject, Timer.EventHandlerPara? handler) =>
        Wait(delay, hold, Timer.EveryUpdate, paraObject, handler);

    public Timer Wait(
        float delay, float hold, float interval, HostObject? paraObject, Timer.EventHandlerPara? handler) =>
        Start(new Timer(delay, hold, interval) { ParaObject = paraObject, EventUpdatePara = handler });

    public void AddTimer(Timer? timer)
    {
        if (timer is not null)
            m_kTimers.Add(timer);
    }

    /// <summary>Advances every timer, and answers whether none is left.</summary>
    public bool OnUpdate(float dt)
    {
        UpdateTimer(dt, m_kTimers);
        return m_kTimers.Count == 0;
    }

    public void UpdateTimer(float dt, List<Timer?> timers)
    {
        for (var i = 0; i < timers.Count; i++)
        {
            if (timers[i] is not { } timer)
                Log.Error("Update kTimer == null");
            else if (timer.IsFinish())
                timers.RemoveAt(i--);
            else
                timer.Update(dt);
        }
    }

    public void Clear() => m_kTimers.Clear();

    public void Clear(Timer? timer) => m_kTimers.Remove(timer);

    /// <summary>Stops and removes the timers that have at least this much of their delay left.</summary>
    public void Clear(float seconds)
    {
        for (var i = m_kTimers.Count - 1; i >= 0; i--)
        {
            if (m_kTimers[i] is { } timer && timer.GetTriggerReleaseTime() >= seconds)
            {
                timer.Stop();
                m_kTimers.RemoveAt(i);
            }
        }
    }

    public void Foreach(ForeachFunc? action)
    {
        for (var i = 0; i < m_kTimers.Count; i++)
        {
            if (m_kTimers[i] is { } timer)
                action?.Invoke(timer);
        }
    }

    public void ForceExecuteNow() => Foreach(timer => timer.Do(ForcedStep));

    private Timer Start(Timer timer)
    {
        AddTimer(timer);
        return timer;
    }
}
