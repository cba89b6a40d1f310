namespace Wayfarer.Battle;

/// <summary>Calls a unit back that has strayed beyond its leash range.</summary>
public class RumbleDetectLeaderPointAction(string name) : RumbleFsmAction(name)
{
    public override void OnUpdate(float deltaTime)
    {
        var way = WayToLeadPoint;
        if (way.LengthSquared > _owner.forceBackSqr)
            SendEvent(FsmEventEnum.FarFromLeader, new FsmEventData(way.End, 0));
    }
}
