/*
 * Ends in one of two ways: steering raises CommandMove, or the timer reaches MAX_WAIT_TIME and
 * Finish is called. Until then each update aims afresh at the lead point and moves at half the
 * unit's speed.
 */
namespace Wayfarer.Battle;

/// <summary>Drifts towards the lead point for a second, in case the player steers again.</summary>
public class RumbleCmdMoveWaitAction(string name) : RumbleFsmAction(name)
{
    public const float MAX_WAIT_TIME = 1;

    private const float DriftSpeedFactor = 0.5f;

    private RumbleLeadPointManager _leader = null!;
    private float _timer;

    public override void OnEnter()
    {
        _leader = Live.Lead;
        PlayRunAnim();
        _timer = 0;
    }

    public override void OnUpdate(float deltaTime)
    {
        if (_leader.isMoving)
        {
            // While a restricted hero is being steered, no event is raised and the timer stands
            // still.
            if (!_owner.IsRestricted(RestrictTypeEnum.Move))
                SendEvent(FsmEventEnum.CommandMove);
            return;
        }

        var direction = Way.From(_owner, _leader.leadPoint).Direction;
        _owner.moveCtrl.SimpleMove(direction * (_owner.moveSpeed * DriftSpeedFactor));
        _timer += deltaTime;
        if (_timer >= MAX_WAIT_TIME)
            Finish();
    }
}
