namespace Wayfarer.Battle;

// Life in the party: leading it, teleporting with it, and getting on and off a mount.
public partial class RumbleCharacterController
{
    private const float TeleportSeconds = 0.467f;
    private const float SecondsToCalmDown = 3;

    public bool isLeader;

    private bool _isZuoqiInGroup;
    private bool _isZuoqi;

    /// <summary>The unit is in battle.</summary>
    public bool battleState { get; private set; }

    /// <summary>The game time at which the unit last left battle.</summary>
    public float lastExitBattleTime { get; private set; }

    /// <summary>Takes a new description and keeps the current hit points.</summary>
    public void RefreshProperty(CHero chero)
    {
        var oldMount = info.curInfo.zuoqiId;
        info.UpdateData(chero);
        if (camp == RumbleCampEnum.Player && chero.characterType == CharacterType.Hero && chero.zuoqiId != oldMount)
            ReplaceMount(oldMount);

        damageable.OnResetMaxHp(info.curInfo.GetAttrRaw(HeroAttr.Hp));
        view.SyncShenBing(chero.shenBingModelId);
        view.SyncZuoqi(chero.zuoqiModelId);
        skillCtrl.AbortSkill(false);
        RebuildSkills();
    }

    /// <summary>A leader wears the player's title and never strolls off in a safe zone.</summary>
    public void SetLeader(bool isLeader)
    {
        var wasLeader = this.isLeader;
        this.isLeader = isLeader;
        var stroll = fsmSystem.GetState(StateNames.SafeZoneRelax);
        stroll?.SetActive(!isLeader);
        if (isLeader)
        {
            if (stroll is not null && fsmSystem.curFsmState == stroll)
                fsmSystem.StartFsm();
            OnUpdateTitleIcon(Live.Scene.sceneData.titleIcon);
        }
        else if (wasLeader)
        {
            OnUpdateTitleIcon("");
            if (stroll is not null)
                fsmSystem.Event(FsmEventEnum.EnterSafeZone);
        }
    }

    public void OnBeforeGroupTeleport()
    {
        if (camp == RumbleCampEnum.Player)
            damageable.SetInvulnerable(float.PositiveInfinity);
        fsmSystem.Event(FsmEventEnum.ForceIdle);
    }

    public void OnAfterGroupTeleport()
    {
        damageable.SetInvulnerable(0);
        fsmSystem.Event(FsmEventEnum.UnForceIdle);
    }

    /// <summary>Vanishes. The callback comes whatever becomes of the unit meanwhile.</summary>
    public void TeleportOut(Action? OnFinished)
    {
        frameAnimator?.PlayAnimByLoop(AnimStateEnumEx.TeleportOut, 1, 1, null);
        SceneLifetime.Delay(TeleportSeconds, () => OnFinished?.Invoke());
    }

    /// <summary>Appears at a position. The callback comes whatever becomes of the unit meanwhile.</summary>
    public void TeleportIn(Vector2 pos, Action<RumbleCharacterView>? OnFinished)
    {
        OnResetPos(pos);
        SetVisible(true);
        var pose = frameAnimator?.curAnim == AnimStateEnumEx.Dead ? AnimStateEnumEx.Dead : AnimStateEnumEx.Idle;
        frameAnimator?.PlayAnimByLoop(AnimStateEnumEx.TeleportIn, 1, 1, null);
        SceneLifetime.Delay(TeleportSeconds, () =>
        {
            PlayAnim(pose);
            OnFinished?.Invoke(view);
        });
    }

    /// <summary>On entering battle a hero dismounts, and the mount fights beside it.</summary>
    public void SetBattleState(bool battleState)
    {
        if (this.battleState == battleState)
            return;

        this.battleState = battleState;
        if (!battleState)
        {
            lastExitBattleTime = Clock.Time;
        }
        else if (!_isZuoqiInGroup)
        {
            _isZuoqiInGroup = true;
            BattleEvent.OnZuoqiJoinGroup(this);
        }
    }

    /// <summary>Whether the unit has been out of battle for long enough to mount.</summary>
    public bool GetIsExitBattle() => !battleState && Clock.Time - lastExitBattleTime > SecondsToCalmDown;

    private void ReplaceMount(int oldMount)
    {
        BattleEvent.OnZuoqiExitGroup(oldMount);
        if (_isZuoqiInGroup && info.curInfo.zuoqiId != 0)
            BattleEvent.OnZuoqiJoinGroup(this);
        else
            _isZuoqiInGroup = false;
    }

    private void UpdateZuoqi()
    {
        if (frameAnimator is not { } animator)
            return;

        if (!GetIsExitBattle())
            _isZuoqi = false;
        else if (!_isZuoqi && !damageable.Dead)
            TryMount();

        ShowMount(animator, riding: _isZuoqi && !string.IsNullOrEmpty(info.baseInfo.zuoqiModelId));
    }

    private void TryMount()
    {
        var mount = info.curInfo.zuoqiId;
        if (mount != 0 && Live.Party.GetZuoqiIsDead(mount))
            return;

        _isZuoqi = true;
        _isZuoqiInGroup = false;
        BattleEvent.OnZuoqiExitGroup(mount);
    }

    private void ShowMount(FrameAnimator animator, bool riding)
    {
        var current = animator.curAnim;
        var stands = current == AnimStateEnumEx.Idle || current == AnimStateEnumEx.RideIdle;
        var runs = current == AnimStateEnumEx.Run || current == AnimStateEnumEx.RideRun;
        var wanted = current;
        if (stands)
            wanted = riding ? AnimStateEnumEx.RideIdle : AnimStateEnumEx.Idle;
        else if (runs)
            wanted = riding ? AnimStateEnumEx.RideRun : AnimStateEnumEx.Run;
        if (wanted != current)
            animator.PlayAnim(wanted, 1);

        if (riding && stands)
            view.ZuoqiIdle();
        else if (riding && runs)
            view.ZuoqiRun();
        else
            view.ZuoqiHiden();
    }
}
