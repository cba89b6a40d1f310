/*
 * Picks a stage in each update by the squared distance to the lead point: extra speed beyond the
 * leash, plain steps down to the gathered radius, then WalkIn until its time is used up, and
 * finally MakeRoom, which ends in ReportBack. Both timers are reset only on entry, so a hero
 * pushed outwards runs back and resumes the stage it had reached.
 */
namespace Wayfarer.Battle;

/// <summary>Returns a hero to the party: it runs there, walks in a little further, then makes room.</summary>
public class RumblePlayerBackAction(string name) : RumbleFsmAction(name)
{
    public const float BACK_IN_TIME = 0.5f;
    public const float ADJUST_TIME = 0.2f;

    private float _backinTime;
    private float _adjustTime;

    public override void OnEnter()
    {
        _backinTime = 0;
        _adjustTime = 0;
        SetOff();
    }

    public override void OnUpdate(float deltaTime)
    {
        var way = WayToLeadPoint;
        if (way.LengthSquared > _owner.forceBackSqr)
            Step(way, RumbleLeadPointManager.addonSpeed);
        else if (way.LengthSquared > RumbleLeadPointManager.GatheredSqr)
            Step(way);
        else if (_backinTime < BACK_IN_TIME)
            WalkIn(way, deltaTime);
        else
            MakeRoom(way, deltaTime);
    }

    public override void OnExit(FsmEventData data) => StopFlocking();

    private void WalkIn(in Way way, float deltaTime)
    {
        if (way.LengthSquared > OnTheSpotSqr)
            Step(way);
        else
            StopWalking();
        _backinTime += deltaTime;
    }

    private void MakeRoom(in Way way, float deltaTime)
    {
        if (way.LengthSquared < OnTheSpotSqr || _adjustTime >= ADJUST_TIME)
            ReportBack();
        else
            _owner.SetFlockSpeed(Live.Party.flockCtrl.GetIdleFlockSpeed(_owner));
        // Time is added after the test, so a hero not yet on the spot gets at least one update of
        // flock speed.
        _adjustTime += deltaTime;
    }
}
