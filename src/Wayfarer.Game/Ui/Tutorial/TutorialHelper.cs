using System.Collections;

namespace Wayfarer.Ui;

/// <summary>
/// The overlay that the scripts' tutorial drives. This file waits for a target, passes the player's touch on to it and
/// calls the scripts back.
/// </summary>
public partial class TutorialHelper : UiBehaviour
{
    private const float PollSeconds = 0.025f;

    /// <summary>Called with the target that was found, or with nothing after the time-out.</summary>
    [Transient] public LuaFunction? FindAction;

    [Transient] public LuaFunction? AnyClickAction;

    /// <summary>Called when a forwarded touch has worked.</summary>
    [Transient] public LuaFunction? EventAction;

    [Transient] public string? m_targetPath;
    public EventForward? m_forward;

    private readonly Wait m_Interval = new(PollSeconds);
    private bool m_detect;

    /// <summary>Waits for an object to exist and be active, then for a further time. A time-out of 0 is none.</summary>
    public void FindGameObject(string? path, float waitTime = 0f, float timeout = 0f, bool ignoreActive = false)
    {
        m_targetPath = path;
        if (FindAction is not null && !string.IsNullOrEmpty(path))
            StartRoutine(Search(path, waitTime, timeout, ignoreActive));
    }

    public void ForwardEvent(SceneObject? dst, EventForward.ForwardType eventType)
    {
        if (!dst.IsAlive() || m_forward is null)
            return;
        (m_forward.Target, m_forward.EventType, m_forward._clickTime) = (dst, eventType, 0);
        m_forward.SuccessAction = _OnForwardSuccess;
    }

    public void _OnForwardSuccess()
    {
        m_forward?.SuccessAction = null;
        EventAction?.Call();
        m_forward?.Target = null;
    }

    /// <summary>Copies objects, found by their paths, into the overlay so that they show above its veil.</summary>
    public void CoypBatch(List<string>? paths, Transform? parent) =>
        paths?.ForEach(path => _Copy2Tutorial(SceneObject.Find(path), parent));

    public void _Copy2Tutorial(SceneObject? src, Transform? parent)
    {
        if (src.IsAlive())
            src.Instantiate(src.Transform.Position, src.Transform.Rotation, parent).Transform.LocalScale =
                src.Transform.LocalScale;
    }

    public void Wait(float seconds, LuaFunction? fun) => StartRoutine(CallAfter(seconds, fun));

    protected override void OnFrame()
    {
        RematchWhenDue();
        Follow();
        if (AnyClickAction is null)
            return;

        if (!m_detect)
        {
            m_detect = Pointer.WentDown;
        }
        else if (Pointer.WentUp)
        {
            m_detect = false;
            AnyClickAction.Call();
        }
    }

    private static IEnumerator CallAfter(float seconds, LuaFunction? fun)
    {
        yield return new Wait(seconds);
        using (fun)
            fun?.Call();
    }

    private IEnumerator Search(string path, float waitTime, float timeout, bool ignoreActive)
    {
        yield return null;
        var remaining = timeout;
        SceneObject? target;
        while ((target = SceneObject.Find(path, includeInactive: ignoreActive)) is null)
        {
            yield return m_Interval;
            // Counted in polls, not by the clock: a slow frame does not use the time up.
            remaining -= PollSeconds;
            if (timeout > 0f && remaining <= 0f)
            {
                FindAction?.Call();
                yield break;
            }
        }

        if (waitTime > 0f)
            yield return new Wait(waitTime);
        if (target.IsAlive())
            FindAction?.Call(target);
    }
}
