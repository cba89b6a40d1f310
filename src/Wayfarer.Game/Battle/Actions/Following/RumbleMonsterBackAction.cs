namespace Wayfarer.Battle;

/// <summary>Walks a monster to the very spot of its home.</summary>
public class RumbleMonsterBackAction(string name) : RumbleFsmAction(name)
{
    public override void OnEnter() => SetOff();

    public override void OnUpdate(float deltaTime)
    {
        var way = WayToLeadPoint;
        if (way.LengthSquared > OnTheSpotSqr)
            Step(way);
        else
            ReportBack();
    }

    public override void OnExit(FsmEventData data) => StopFlocking();
}
