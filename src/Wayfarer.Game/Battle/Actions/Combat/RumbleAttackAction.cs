namespace Wayfarer.Battle;

/// <summary>Casts skills for as long as a hostile is within reach.</summary>
public class RumbleAttackAction(string name) : RumbleFsmAction(name)
{
    public override void OnUpdate(float deltaTime)
    {
        _owner.skillCtrl.TryFindHostileAndUse(out var acted);
        if (!acted && !_owner.skillCtrl.canMinRadiusReach)
            SendEvent(FsmEventEnum.TargetLost);
        _owner.SetBattleState(true);
    }

    public override void OnExit(FsmEventData data) => _owner.skillCtrl.AbortSkill(false);
}
