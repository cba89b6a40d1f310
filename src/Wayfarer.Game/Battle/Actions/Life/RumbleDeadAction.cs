namespace Wayfarer.Battle;

/// <summary>Plays a unit's death. Then the corpse either fades away or lies there until its revival is due.</summary>
public class RumbleDeadAction(string name) : RumbleFsmAction(name)
{
    public const float FADE_TIME = 1;

    /// <summary>The unit fades out and is recycled instead of reviving.</summary>
    public bool afterDeadOpt;

    private float _time;
    private bool _clockRuns;
    private float _reviveTime;

    public override void OnEnter()
    {
        _time = 0;
        _clockRuns = false;
        afterDeadOpt = Live.Scene.GetAfterDeadOpt(_owner);
        _owner.headCtrl.OnRecycleRevive();
        if (!afterDeadOpt)
            StartCountdown();
        StopWalking();
        DoDead();
    }

    public override void OnUpdate(float deltaTime)
    {
        if (!_clockRuns)
            return;

        _time += deltaTime;
        if (afterDeadOpt)
            Fade();
        else if (_time < _reviveTime)
            _owner.headCtrl.OnUpdateReviveTime(_time / _reviveTime);
        else
            SendEvent(FsmEventEnum.Revive, new FsmEventData(_owner.position, Rate.Whole));
    }

    public override void OnExit(FsmEventData data)
    {
        _owner.headCtrl.OnRecycleRevive();
        _owner.SetHitBox(true);

        // A unit that is revived or reused in mid-fade must not stay half transparent.
        if (afterDeadOpt && _time > 0)
            SetOpacity(1);
    }

    public virtual void DoDead()
    {
        _owner.impactCtrl.ClearImpacts(true);
        _owner.SetHitBox(false);
        _owner.headCtrl.RecycleHpBarView();
        _owner.PlayAnim(AnimStateEnumEx.Dead);
        _owner.frameAnimator?.PlayAnimByLoop(AnimStateEnumEx.Dead, 1, 1, AnimFinished);
        _owner.SetBattleState(true);
    }

    public virtual void AnimFinished() => _clockRuns = true;

    private void StartCountdown()
    {
        _clockRuns = true;
        if (GamePlay.Instance.InStoryMode() || Live.Scene.pkCtrl.inPK)
        {
            _reviveTime = float.PositiveInfinity;
            return;
        }

        _reviveTime = _owner.GetRebornTime();
        _owner.headCtrl.OnShowRevive(_reviveTime);

        // A unit that was restored dead goes on with its record's countdown, unless that has no end.
        if (_owner.characterSimple is { dead: true } record && float.IsFinite(_reviveTime))
            _time = _reviveTime - record.GetTime();
    }

    private void Fade()
    {
        if (_time < FADE_TIME)
        {
            SetOpacity(1 - _time);
            return;
        }

        _owner.SetHitBox(true);
        SetOpacity(1);
        _owner.DeadRecycle();
    }

    private void SetOpacity(float alpha) => _owner.view.render.color = SpriteRendererFleshCtrl.Neutral.WithAlpha(alpha);
}
