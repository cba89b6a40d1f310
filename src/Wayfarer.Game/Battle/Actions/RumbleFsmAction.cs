namespace Wayfarer.Battle;

/// <summary>The base of a fighting unit's behaviour actions, with the moves that they share.</summary>
public class RumbleFsmAction(string? name = null) : FsmStateAction(name)
{
    /// <summary>The squared distance within which a unit stands on a point.</summary>
    private protected const float OnTheSpotSqr = 0.01f;

    public RumbleCharacterController _owner => ownerState.fsm.owner;

    /// <summary>In a dungeon or the arena, whatever one hero sees the whole party goes for.</summary>
    private protected bool SharesHostiles =>
        _owner.camp == RumbleCampEnum.Player && (Live.Scene.dungeonCtrl.inDungeon || Live.Scene.pkCtrl.inPK);

    private protected Way WayToLeadPoint => Way.From(_owner, _owner.GetLeadPoint());

    /// <summary>Sets the unit's own velocity and turns it that way.</summary>
    public void SetSpeedFlip(Vector2 speed) => _owner.SetInnerSpeed(speed);

    public void PlayRunAnim()
    {
        if (_owner.frameAnimator?.curAnim != AnimStateEnumEx.Run)
            _owner.PlayAnim(AnimStateEnumEx.Run, _owner.info.GetMoveAnimScale());
        _owner.SetBattleState(false);
    }

    public void PlayIdleAnim()
    {
        if (_owner.frameAnimator?.curAnim != AnimStateEnumEx.Idle)
            _owner.PlayAnim(AnimStateEnumEx.Idle);
        _owner.SetBattleState(false);
    }

    /// <summary>Drops the path and the skill that the unit was busy with, and starts running.</summary>
    private protected void SetOff()
    {
        _owner.moveCtrl.Reset();
        _owner.skillCtrl.AbortSkill(false);
        PlayRunAnim();
    }

    private protected void Step(in Way way, float extraSpeed = 0) =>
        _owner.moveCtrl.Step(way, _owner.moveSpeed + extraSpeed);

    private protected void StopWalking() => _owner.moveCtrl.SimpleMove(Vector2.Zero);

    private protected void StopFlocking() => _owner.SetFlockSpeed(Vector2.Zero);

    private protected void ReportBack()
    {
        StopWalking();
        StopFlocking();
        SendEvent(FsmEventEnum.BackOver);
    }
}
