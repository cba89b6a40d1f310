/*
 * Alternates two phases: a rest of interval seconds, after which StartWalk picks a target, and a
 * walk that lasts until the target is near or moveTime has passed. Both phases count in _time,
 * which is zeroed at each switch so that every limit runs from the start of its own phase.
 */
namespace Wayfarer.Battle;

/// <summary>Lets a monster rest and walk in turn, near its home.</summary>
public class RumbleWanderAction(string name) : RumbleFsmAction(name)
{
    /// <summary>The seconds of a rest.</summary>
    public float interval = 5;

    /// <summary>The seconds of a walk at most.</summary>
    public float moveTime = 3;

    private float _time;
    private bool _isWalking;
    private Vector2 _target;
    private Vector2 _dir;

    public override void OnEnter()
    {
        _time = 0;
        _isWalking = false;
        StopFlocking();
        _owner.PlayAnim(AnimStateEnumEx.Idle);
        _owner.skillCtrl.AbortSkill(false);
        _owner.SetBattleState(false);
    }

    public override void OnUpdate(float deltaTime)
    {
        _time += deltaTime;
        if (_isWalking)
            Walk();
        else if (_time >= interval)
            StartWalk();
    }

    private void StartWalk()
    {
        _target = _owner.GetLeadPoint() + Rng.InUnitDisc() * RumbleLeadPointManager.rangebackOver;
        // The direction is fixed for the whole walk, so a monster pushed off its line may miss the
        // target; moveTime then ends the walk.
        _dir = Way.From(_owner, _target).Direction;
        _time = 0;
        _isWalking = true;
        PlayRunAnim();
    }

    private void Walk()
    {
        _owner.moveCtrl.SimpleMove(_dir * _owner.moveSpeed);
        if (_time < moveTime && Way.From(_owner, _target).LengthSquared >= RumbleMoveCtrl.ArrivalSqr)
            return;

        _time = 0;
        _isWalking = false;
        StopWalking();
        _owner.PlayAnim(AnimStateEnumEx.Idle);
    }
}
