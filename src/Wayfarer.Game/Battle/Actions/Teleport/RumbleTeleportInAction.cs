/*
 * Places the unit first, so that the animation plays at the destination, and finishes when its
 * single loop calls back.
 */
namespace Wayfarer.Battle;

/// <summary>Makes the unit appear at the event's position.</summary>
public class RumbleTeleportInAction(string name) : RumbleFsmAction(name)
{
    public override void OnEnter()
    {
        _owner.OnResetPos(ownerState.fsm.eventData.vector2Data);
        _owner.frameAnimator?.PlayAnimByLoop(AnimStateEnumEx.TeleportIn, 1, 1, OnAnimFinihed);
        _owner.SetBattleState(false);
    }

    public void OnAnimFinihed() => Finish();
}
