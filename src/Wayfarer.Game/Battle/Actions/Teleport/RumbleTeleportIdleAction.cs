namespace Wayfarer.Battle;

/// <summary>Freezes a unit for a group teleport. The dead keep their pose.</summary>
public class RumbleTeleportIdleAction(string name) : RumbleFsmAction(name)
{
    public override void OnEnter()
    {
        if (ownerState.fsm.prevFsmState?.name != StateNames.Dead)
            _owner.PlayAnim(AnimStateEnumEx.Idle);
        StopWalking();
        _owner.skillCtrl.AbortSkill(false);
        _owner.SetBattleState(false);
    }
}
