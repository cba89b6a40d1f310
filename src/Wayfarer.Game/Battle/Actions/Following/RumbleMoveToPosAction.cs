namespace Wayfarer.Battle;

/// <summary>Walks to the position in the state machine's event data.</summary>
public class RumbleMoveToPosAction(string name) : RumbleFsmAction(name)
{
    public override void OnUpdate(float deltaTime)
    {
        var way = Way.From(_owner, ownerState.fsm.eventData.vector2Data);
        Step(way);
        if (way.LengthSquared < RumbleMoveCtrl.ArrivalSqr)
            SendEvent(FsmEventEnum.BackOver);
    }
}
