namespace Wayfarer.Battle;

/// <summary>Revives the unit as the event's payload says, and brings it along if the party has moved far on.</summary>
public class RumbleReviveAction(string name) : RumbleFsmAction(name)
{
    public const float delay = 0.5f;

    public override void OnEnter()
    {
        var revival = ownerState.fsm.eventData;
        _owner.DoRevive(revival.vector2Data, revival.interData, null);
        SceneLifetime.Delay(delay, OnFinished);
        _owner.SetBattleState(false);
    }

    public void OnFinished()
    {
        if (_owner.IsDispose)
            return;

        if (WayToLeadPoint.LengthSquared > RumbleLeadPointManager.TeleportSqr)
            _owner.TeleportIn(Live.Lead.prevLeadPoints[0], OnTeleportFinished);
        else
            SendEvent(FsmEventEnum.ReviveOver);
    }

    public void OnTeleportFinished(RumbleCharacterView characterView)
    {
        if (!_owner.IsDispose)
            SendEvent(FsmEventEnum.ReviveOver);
    }
}
