namespace Wayfarer.Battle;

/// <summary>Makes a hero drop what it is doing when the player steers.</summary>
public class RumbleCmdListenAction(string name) : RumbleFsmAction(name)
{
    public override void OnUpdate(float deltaTime)
    {
        if (Live.Lead.isMoving && !_owner.IsRestricted(RestrictTypeEnum.Move))
            SendEvent(FsmEventEnum.CommandMove);
    }
}
