namespace Wayfarer.Battle;

/// <summary>Sends a released hero on at once: to stroll in a safe zone, or else back to the party.</summary>
public class RumbleUnForceIdleAction(string name) : RumbleFsmAction(name)
{
    public override void OnEnter() =>
        SendEvent(Live.Scene.enterSafeZone && !_owner.isLeader ? FsmEventEnum.EnterSafeZone : FsmEventEnum.ExitSafeZone);
}
