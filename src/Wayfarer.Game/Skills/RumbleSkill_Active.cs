namespace Wayfarer.Skills;

/// <summary>A skill that a unit chooses and casts. Its effects come from a timeline of frame events.</summary>
public sealed class RumbleSkill_Active : RumbleSkill
{
    private const int FixedArea = 2;

    public CfgTbActiveSkillRow config = null!;
    public FrameEventCtrl eventCtrl = null!;

    /// <summary>Whether the skill works on resource nodes rather than on units.</summary>
    public bool Gathers => targetCtrl.config.camp == TargetSelector.Collectables;

    public override void Init(RumbleCharacterController owner)
    {
        base.Init(owner);
        triggerCtrl = new SkillTriggerCtrl(this);
        InitTargetAndArt(config.target, config.attack_range, config.art_id);
        eventCtrl = new FrameEventCtrl(this, targetCtrl, config.frame_event);
    }

    public override void Use(ILocatable mainTarget)
    {
        base.Use(mainTarget);
        if (config.is_alert == 1)
            BattleEvent.RumbleSkillMark(this);
    }

    public override void OnUpdate(float delaTime, float realDelaTime)
    {
        if (IsCasting)
        {
            UpdateCast(delaTime);
        }
        else if (state == SkillStateEnum.Finished)
        {
            _time += delaTime;
            UpdateFinished(realDelaTime);
        }
        skillArt?.OnUpdate(delaTime);
    }

    public void UpdateFinished(float dt)
    {
        triggerCtrl.UpdateTrigger(TriggerTypeEnum.Cd, dt);
        if (triggerCtrl.CanTrigger())
            state = SkillStateEnum.Ready;
    }

    /// <summary>Drops the cast, if any, and starts the cool-down again from full.</summary>
    public void ReStartFromFinished()
    {
        state = SkillStateEnum.Finished;
        triggerCtrl.SetResetFlag();
        triggerCtrl.ResetBasicTrigger();
        eventCtrl.Reset();
        _time = 0;
        triggerCtrl.basicTrigger?.ResetTrigger();
        triggerCtrl.specailTrigger?.ResetTrigger();
    }

    public override void Abort()
    {
        // The abort may come from inside the first event, before the update has had the chance to note it.
        OweCoolDownOnceFired();
        base.Abort();
        eventCtrl.Reset();
    }

    /// <summary>Searches afresh, wherever the area lay before.</summary>
    internal SkillAim Aim()
    {
        targetCtrl.areaLocked = false;
        eventCtrl.UnLockArea();
        var count = targetCtrl.GetResult(owner, owner.position, out var main, out var secondary, Taunter);
        if (count <= 0)
            return default;

        return new SkillAim(main![0], !targetCtrl.needSecendary || secondary is { Count: > 0 });
    }

    /// <summary>
    /// Keeps the area where the last search placed it, if this skill's area does not follow its target.
    /// </summary>
    internal void LockAreaIfFixed()
    {
        if (config.target_type != FixedArea)
            return;

        targetCtrl.areaLocked = true;
        eventCtrl.LockArea();
    }

    private void UpdateCast(float delaTime)
    {
        _time += delaTime;
        var run = eventCtrl.Run;
        eventCtrl.OnUpdate(delaTime);
        if (run != eventCtrl.Run)
            return;

        OweCoolDownOnceFired();
        var castTime = Rate.Seconds(config.skill_time);
        if (_time <= castTime)
            return;

        state = SkillStateEnum.Finished;
        eventCtrl.Reset();
        triggerCtrl.ResetBasicTrigger();
        _time -= castTime;
        UpdateFinished(_time);
    }

    private void OweCoolDownOnceFired()
    {
        if (eventCtrl.curFrameIndex >= 0)
            triggerCtrl.SetResetFlag();
    }
}
