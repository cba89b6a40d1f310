/*
 * Adds timed events to a bullet's normal flight. Init reads their frames and ids from the row's
 * params_misc and schedules them; OnUpdate lets the base class step first, then compares the
 * bullet's clock, in frames, with each event. That base step may end and dispose the bullet, which
 * sets the clock back to 0 but leaves isAlive false, and an end event with a negative frame relies
 * on that.
 */
namespace Wayfarer.Skills;

/// <summary>
/// A bullet that fires frame events from wherever it is: one at its start, one repeatedly, one at its end.
/// </summary>
public sealed class Bullet_FrameEvent : Bullet
{
    private const int StartFrame = 0;
    private const int StartEventId = 1;

    /// <summary>A negative end frame stands for the bullet's death.</summary>
    private const int EndFrame = 2;
    private const int EndEventId = 3;
    private const int LoopInterval = 4;
    private const int LoopEventId = 5;

    public FrameEvent? startEvent;
    public FrameEvent? endEvent;
    public FrameEvent? loopEvent;

    public override void Init(RumbleSkill owner, TraceStartData data, ILocatable? target)
    {
        base.Init(owner, data, target);
        var start = config.Parameter(StartFrame);
        var interval = config.Parameter(LoopInterval);
        Schedule(ref startEvent, StartEventId, start);
        Schedule(ref endEvent, EndEventId, config.Parameter(EndFrame));
        // With an interval of 0 the catch-up loop in OnUpdate would not end, so no loop event is
        // scheduled then.
        if (interval > 0)
            Schedule(ref loopEvent, LoopEventId, start + interval);
        else if (config.Parameter(LoopEventId) != 0)
            RowFaults.Report(config, "has a loop interval below one frame, so its loop event never fires.");

        if (start == 0)
            Fire(startEvent);
    }

    public override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);
        var frame = FrameEventCtrl.Time2Frame(_time);
        if (startEvent is { triggered: false } && startEvent.frame >= frame)
            Fire(startEvent);

        // Fires once for each interval passed, even within one long step. Start 5 and interval 10
        // give frames 15, 25 and 35, so a step from frame 14 to 26 fires twice.
        while (loopEvent is not null && frame >= loopEvent.frame)
        {
            Fire(loopEvent);
            loopEvent.triggered = false;
            loopEvent.frame += config.Parameter(LoopInterval);
        }

        if (endEvent is { triggered: false } && (endEvent.frame < 0 ? !isAlive : frame >= endEvent.frame))
            Fire(endEvent);
    }

    private void Fire(FrameEvent? frameEvent)
    {
        frameEvent?.DoEvent(this);
        // The event may have moved or removed units, so the centres kept for hit tests have to be
        // checked again.
        Centres.Forget();
    }

    private void Schedule(ref FrameEvent? frameEvent, int idParameter, int frame)
    {
        // An event that exists already is reused, and its frame is set again below because the
        // loop moves it forward.
        frameEvent ??= FrameEvent.TryCreate(frame, config.Parameter(idParameter), owner, basicTarget: null);
        if (frameEvent is null)
            return;

        frameEvent.SetOwnerAndTarget(owner, null);
        frameEvent.frame = frame;
        frameEvent.triggered = false;
    }
}
