namespace Wayfarer.Battle;

/// <summary>Follows the lead point while the player steers.</summary>
public class RumbleCmdMoveAction(string name) : RumbleFsmAction(name)
{
    private const float TrailScatter = 0.2f;
    private const float PullGain = 0.25f;

    // The lead point lies ahead when the way to it agrees this much with the steering.
    private const float AheadDot = 0.25f;

    private RumbleLeadPointManager _leader = null!;
    private bool _forceBack;

    public override void OnEnter()
    {
        _leader = Live.Lead;
        _forceBack = false;
        SetOff();
    }

    public override void OnUpdate(float deltaTime) => UpdateFollow(deltaTime);

    public override void OnExit(FsmEventData data) => StopFlocking();

    public void UpdateFollow(float deltaTime)
    {
        if (!_leader.isMoving)
        {
            StopFlocking();
            Finish();
            return;
        }

        var way = Way.From(_owner, _leader.leadPoint);
        if (way.LengthSquared > RumbleLeadPointManager.TeleportSqr)
            _owner.OnResetPos(_leader.prevLeadPoints[1] + Rng.InUnitDisc() * TrailScatter);
        else if (_forceBack || way.LengthSquared > _owner.forceBackSqr)
            HurryBack(way);
        else
            KeepFormation(way);
    }

    // Once begun, this goes on until the hero is among the party again.
    private void HurryBack(in Way way)
    {
        StopFlocking();
        Step(way, CatchUp.FromLeash(way.LengthSquared, _owner.forceBackSqr));
        _forceBack = way.LengthSquared >= RumbleLeadPointManager.GatheredSqr;
    }

    // A hero behind the lead point heads for it; one beside or before it walks the steered way and is drawn inwards.
    private void KeepFormation(in Way way)
    {
        var sqr = way.LengthSquared;
        var innerSqr = RumbleLeadPointManager.CenterSqr;
        var isGathered = sqr <= RumbleLeadPointManager.GatheredSqr;
        var isCentral = isGathered && sqr <= innerSqr;
        var flock = isGathered ? Live.Party.flockCtrl.GetMoveFlockSpeed(_owner) : Vector2.Zero;
        var direction = way.Direction;
        if (Vector2.Dot(direction, _leader.speed) > AheadDot)
        {
            _owner.SetFlockSpeed(flock);
            Step(way, isCentral ? 0 : CatchUp.Beyond(sqr, innerSqr, CatchUp.SpeedGain));
        }
        else
        {
            _owner.SetFlockSpeed(isCentral ? flock : direction * CatchUp.Beyond(sqr, innerSqr, PullGain) + flock);
            _owner.moveCtrl.SimpleMove(_leader.speed * _owner.moveSpeed);
        }
    }
}
