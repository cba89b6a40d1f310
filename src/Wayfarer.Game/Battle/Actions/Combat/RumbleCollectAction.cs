namespace Wayfarer.Battle;

/// <summary>Gathers for as long as a resource node is within reach.</summary>
public class RumbleCollectAction(string name) : RumbleFsmAction(name)
{
    public override void OnUpdate(float deltaTime)
    {
        _owner.skillCtrl.TryFindCollectableAndUse(out var acted);
        if (!acted)
            SendEvent(FsmEventEnum.TargetLost);
        _owner.SetBattleState(true);
    }
}
