namespace Wayfarer.Battle;

/// <summary>Pulls a unit straight back while it is beyond its leash range.</summary>
public class RumbleForceBackAction(string name) : RumbleFsmAction(name)
{
    public override void OnUpdate(float deltaTime)
    {
        var way = WayToLeadPoint;
        var leashSqr = _owner.forceBackSqr;
        if (way.LengthSquared > leashSqr)
            SetSpeedFlip(way.Direction * (_owner.moveSpeed + CatchUp.FromLeash(way.LengthSquared, leashSqr)));
        _owner.SetBattleState(false);
    }
}
