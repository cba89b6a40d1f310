namespace Wayfarer.Battle;

/// <summary>Looks for a resource node on every tenth update, counted across visits of the state.</summary>
public class RumbleDetectCollectableAction(string name) : RumbleFsmAction(name)
{
    public int detectIntel = 10;

    private int _count;

    public override void OnUpdate(float deltaTime)
    {
        if (++_count % detectIntel == 0 && _owner.FindNearestCollectable(out _, out var sqr) && sqr < _owner.alertSqr)
            SendEvent(FsmEventEnum.TargetFind);
    }
}
