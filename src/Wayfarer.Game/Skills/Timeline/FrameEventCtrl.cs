namespace Wayfarer.Skills;

/// <summary>A skill's timeline: fires each frame event once, in list order, as the cast reaches its frame.</summary>
public sealed class FrameEventCtrl
{
    public const int logic_frame_rate = 60;

    public readonly List<FrameEvent> eventList = [];
    public readonly SkillTarget basicTarget;
    public readonly RumbleSkill owner;

    private float _time;

    /// <param name="frameEvent">Pairs of logic frame and tb_frame_event id.</param>
    public FrameEventCtrl(RumbleSkill owner, SkillTarget basicTarget, int[]? frameEvent)
    {
        this.owner = owner;
        this.basicTarget = basicTarget;
        for (var i = 0; i + 1 < frameEvent?.Length; i += 2)
        {
            if (FrameEvent.TryCreate(frameEvent[i], frameEvent[i + 1], owner, basicTarget) is { } created)
                eventList.Add(created);
        }
    }

    /// <summary>The index of the last event fired; -1 before the first.</summary>
    public int curFrameIndex { get; private set; } = -1;

    /// <summary>Changes at every rewind, which is how an update notices that an event has aborted the cast.</summary>
    internal int Run { get; private set; }

    public static int Time2Frame(float time) => Maths.FloorToInt(time * logic_frame_rate);

    public void OnUpdate(float deltaTime)
    {
        _time += deltaTime;
        var frame = Time2Frame(_time);
        var run = Run;
        for (var i = curFrameIndex + 1; run == Run && i < eventList.Count && eventList[i].frame <= frame; i++)
        {
            if (eventList[i].triggered)
                continue;

            curFrameIndex++;
            eventList[i].DoEvent(i);
        }
    }

    public void Reset()
    {
        _time = 0;
        curFrameIndex = -1;
        Run++;
        foreach (var frameEvent in eventList)
            frameEvent.triggered = false;
    }

    public void LockArea() => eventList.ForEach(frameEvent => frameEvent.LockArea());

    public void UnLockArea() => eventList.ForEach(frameEvent => frameEvent.UnLockArea());

    /// <summary>Seconds of skill time from now to an event.</summary>
    public float GetCurToEventTime(int index) => GetStartToEventTime(index) - _time;

    /// <summary>Seconds of skill time from the start of the cast to an event.</summary>
    public float GetStartToEventTime(int index) => (float)eventList[index].frame / logic_frame_rate;
}
