namespace GameBase;

/// <summary>Waits a delay, then runs its events once, on every update, or at an interval, for a hold time.</summary>
public class Timer
{
    /// <summary>The interval that means a run on every update.</summary>
    internal const float EveryUpdate = -1;

    private const double DelayTolerance = 0.00001;
    private const float Tolerance = 0.0001f;

    public EventHandler? EventInit;
    public EventHandler? EventEnd;
    public EventHandler? EventUpdate;
    public EventHandlerPara? EventUpdatePara;
    public HostObject? ParaObject;

    private bool m_bTricking;
    private float m_fCurTriggerTime;
    private float m_fTriggerTime;
    private float m_fHoldTime;
    private float m_fCurHoldTime;
    private float m_fIntervalTime;
    private float m_fCurIntervalTime;
    private bool m_bInit;
    private bool m_bEnd;

    /// <summary>A hold of 0 means a single run, and a negative one for ever.</summary>
    public Timer(float delay, float hold, float interval = EveryUpdate) => Restart(delay, hold, interval);

    public delegate void EventHandler();

    public delegate void EventHandlerPara(HostObject? paraObject);

    public void Restart(float delay, float hold, float interval)
    {
        m_bTricking = true;
        m_bInit = m_bEnd = false;
        ResetTriggerTime(delay);
        ResetHoldTime(hold);

        // The counter starts full, so the first run comes as soon as the delay is over.
        m_fIntervalTime = m_fCurIntervalTime = interval;
    }

    /// <summary>Advances the timer. It acts on the time counted so far, and only then adds the step.</summary>
    public void Update(float dt)
    {
        if (!m_bTricking)
            return;

        if (m_fCurTriggerTime + DelayTolerance >= m_fTriggerTime)
        {
            AdvanceHold(dt);
            RunDue(dt);
        }

        m_fCurTriggerTime += dt;
    }

    /// <summary>One run, with the init events before the first and the end events after the last.</summary>
    public void Do(float dt)
    {
        if (!m_bInit)
        {
            m_bInit = true;
            OnInit();
            EventInit?.Invoke();
        }

        OnUpdate(dt);
        EventUpdate?.Invoke();
        EventUpdatePara?.Invoke(ParaObject);

        if (!m_bEnd && !m_bTricking)
        {
            m_bEnd = true;
            OnEnd();
            EventEnd?.Invoke();
        }
    }

    public virtual void Stop() => m_bTricking = false;

    public bool IsFinish() => !m_bTricking;

    public void ResetTriggerTime(float seconds)
    {
        m_fTriggerTime = seconds;
        m_fCurTriggerTime = 0;
    }

    public void ResetHoldTime(float seconds)
    {
        m_fHoldTime = seconds;
        m_fCurHoldTime = 0;
    }

    public float GetTriggerTime() => m_fTriggerTime;

    public float GetTriggerReleaseTime() => m_fTriggerTime - m_fCurTriggerTime;

    public float GetHoldReleaseTime() => m_fHoldTime - m_fCurHoldTime;

    public virtual void OnInit()
    {
    }

    public virtual void OnEnd()
    {
    }

    public virtual void OnUpdate(float dt)
    {
    }

    private void AdvanceHold(float dt)
    {
        if (m_fHoldTime + Tolerance < 0)
            return;

        if (m_fCurHoldTime + Tolerance >= m_fHoldTime)
        {
            m_bTricking = false;
            m_fCurIntervalTime -= m_fCurHoldTime - m_fHoldTime;
        }

        m_fCurHoldTime += dt;
    }

    private void RunDue(float dt)
    {
        if (m_fIntervalTime <= Tolerance)
        {
            Do(dt);
            return;
        }

        while (m_fCurIntervalTime + Tolerance >= m_fIntervalTime)
        {
            m_fCurIntervalTime -= m_fIntervalTime;
            Do(dt);
        }

        m_fCurIntervalTime += dt;
    }
}
