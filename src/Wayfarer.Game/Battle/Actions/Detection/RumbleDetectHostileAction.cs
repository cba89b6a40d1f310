namespace Wayfarer.Battle;

/// <summary>Looks for a hostile on every tenth update since the state was entered.</summary>
public class RumbleDetectHostileAction(string name) : RumbleFsmAction(name)
{
    public int detectIntel = 10;

    private int _count;

    public override void OnEnter() => _count = 0;

    public override void OnUpdate(float deltaTime)
    {
        if (++_count % detectIntel != 0)
            return;

        if (_owner.FindNearestTarget(out _, out _) || (SharesHostiles && Live.Party.IsHostileDetected()))
            SendEvent(FsmEventEnum.TargetFind);
    }
}
