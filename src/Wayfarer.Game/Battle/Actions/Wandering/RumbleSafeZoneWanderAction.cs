namespace Wayfarer.Battle;

/// <summary>Lets a hero stroll about the leader in a safe zone, and step out of the leader's way.</summary>
public class RumbleSafeZoneWanderAction(string name) : RumbleFsmAction(name)
{
    private const float MaxWalkSeconds = 3;
    private const float ElbowRoomSqr = 0.64f;

    /// <summary>A village is larger than the screen, and a hero further off would be out of the player's sight.</summary>
    private const float StrollRadius = 4;

    public SafeZone? safeZone;
    public PossibleTimer timer = new(maxTime: 5, possibility: 0.5f);

    private bool _isResting;

    private bool IsInLeadersWay =>
        Live.Party.leader is { } leader && Way.From(_owner, leader.position).LengthSquared < ElbowRoomSqr;

    public override void OnEnter()
    {
        safeZone = Live.Party.safezone;
        _isResting = false;
        if (_owner.damageable.Dead)
            _owner.DoRevive(null);
        if (safeZone is not null)
            _owner.moveCtrl.MoveTowards(AnyStrollPoint(safeZone), MaxWalkSeconds, OnDismissed);
        _owner.PlayAnim(AnimStateEnumEx.Run);
    }

    public override void OnUpdate(float deltaTime)
    {
        if (_isResting && (timer.CheckUpdate(deltaTime) || IsInLeadersWay))
            MoveRandom();
    }

    public override void OnExit(FsmEventData data) => _owner.moveCtrl.AbortMove();

    public void MoveRandom()
    {
        safeZone = Live.Party.safezone ?? safeZone;
        if (safeZone is null)
            return;

        _isResting = false;
        _owner.moveCtrl.SimpleMoveTowards(AnyStrollPoint(safeZone), MaxWalkSeconds, OnDismissed);
        _owner.PlayAnim(AnimStateEnumEx.Run);
    }

    /// <summary>Rests, when a walk has ended or run out of time.</summary>
    public void OnDismissed()
    {
        _isResting = true;
        StopWalking();
        _owner.PlayAnim(AnimStateEnumEx.Idle);
        timer.ResetTimer();
    }

    private static Vector2 AnyStrollPoint(SafeZone zone) =>
        zone.GetRandomPosNear(Live.Party.leader?.position ?? Live.Lead.leadPoint, StrollRadius);
}
