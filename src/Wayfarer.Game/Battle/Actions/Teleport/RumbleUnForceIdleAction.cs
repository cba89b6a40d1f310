namespace Wayfarer.Battle;

/// <summary>Sends a released hero on at once: to stroll in a safe zone, or else back to the party.</summary>
public class RumbleUnForceIdleAction(string name) : RumbleFsmAction(name)
{
    public override void OnEnter()
    {
        var strolls = Live.Scene.enterSafeZone && !_owner.isLeader;
        SendEvent(strolls ? FsmEventEnum.EnterSafeZone : FsmEventEnum.ExitSafeZone);
    }
}
