/*
 * Searches for a hostile through the skill controller on each update that is neither paused nor
 * ended by recycling, then runs to it or raises HostileReach. With none in alert range,
 * GoOnWithoutHostile chooses between the party's shared hostile, a resource node, a monster's wait
 * and giving up with TargetLost. These paths share _timer: a sighting resets it, and only the
 * monster's wait adds to it.
 */
namespace Wayfarer.Battle;

/// <summary>Closes in on the nearest hostile or, without one, on a resource node.</summary>
public class RumbleChaseAction(string name) : RumbleFsmAction(name)
{
    /// <summary>The seconds that a monster waits for a lost hostile.</summary>
    public const float Max_Wait_Time = 5;

    /// <summary>A hostile is within the alert distance.</summary>
    public bool isTracking;

    private float _timer;

    public override void OnEnter() => _timer = 0;

    public override void OnUpdate(float deltaTime)
    {
        if (Live.Scene.pauseBattle)
            return;

        // The limit is measured from the lead point, not from the hostile, and comes before the
        // search, so a monster that has gone too far is recycled even with a target beside it.
        if (_owner.camp == RumbleCampEnum.Monster && WayToLeadPoint.LengthSquared >= _owner.FltAlertSqr)
        {
            isTracking = false;
            _owner.Recycle(true, true);
            return;
        }

        var skills = _owner.skillCtrl;
        skills.TryFindHostile(out var canAct);
        isTracking = canAct || skills.nearestHostileSqr < _owner.FltAlertSqr;
        if (!isTracking)
        {
            GoOnWithoutHostile(deltaTime);
            return;
        }

        _timer = 0;
        // Running needs a known hostile, no skill that can act and a minimum radius not yet
        // reached; any other case counts as arrival.
        if (!canAct && !skills.canMinRadiusReach && skills.nearestHostile is { } hostile)
            RunTowards(hostile);
        else
            Arrive(FsmEventEnum.HostileReach);
    }

    private void GoOnWithoutHostile(float deltaTime)
    {
        if (SharesHostiles)
        {
            // With no shared hostile this branch takes no step and raises no event, not even
            // TargetLost.
            if (Live.Party.IsHostileDetected() && Live.Party.hostile is { } hostile)
                RunTowards(hostile);
        }
        else if (_owner.skillCtrl.IsCollectableTarget())
        {
            ChaseCollectable();
        }
        else if (_owner.camp == RumbleCampEnum.Monster)
        {
            WaitForHostile(deltaTime);
        }
        else
        {
            SendEvent(FsmEventEnum.TargetLost);
        }
    }

    private void ChaseCollectable()
    {
        var skills = _owner.skillCtrl;
        skills.TryFindCollectable(out var canAct);
        if (canAct)
        {
            _timer = 0;
            Arrive(FsmEventEnum.CollectableReach);
        }
        else if (skills.nearestCollectable is { } node && skills.nearestCollectableSqr < _owner.alertSqr)
        {
            _timer = 0;
            RunTowards(node);
        }
        else
        {
            SendEvent(FsmEventEnum.TargetLost);
        }
    }

    private void WaitForHostile(float deltaTime)
    {
        _timer += deltaTime;
        StopWalking();
        PlayIdleAnim();
        // In updates of 0.5 seconds, the tenth in a row without a hostile brings the timer to 5
        // and raises the event.
        if (_timer >= Max_Wait_Time)
            SendEvent(FsmEventEnum.TargetLost);
    }

    private void RunTowards(ILocatable target)
    {
        Step(Way.From(_owner, target.position));
        PlayRunAnim();
    }

    private void Arrive(FsmEventEnum reached)
    {
        StopWalking();
        SendEvent(reached);
    }
}
