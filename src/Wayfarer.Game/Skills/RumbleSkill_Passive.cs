/*
 * Runs a skill that has no event timeline: Use lays the impact on the targets of the last search,
 * then resets the triggers and zeroes the interval timer. OnUpdate carries the cast through to
 * Finished and from there feeds elapsed time to the triggers and the timer. The skill becomes
 * Ready again only when the triggers allow it and the interval fre_trigger has passed as well.
 */
namespace Wayfarer.Skills;

/// <summary>A skill that lays one impact on its targets whenever its triggers fire.</summary>
public sealed class RumbleSkill_Passive : RumbleSkill
{
    public CfgTbPassiveSkillRow config = null!;
    public StandardImpact? impact;

    private float _cdTimer;

    /// <summary>True while the impact is being laid, so that its consequences cannot fire this skill again.</summary>
    public bool hasTrigger { get; private set; }

    public override void Init(RumbleCharacterController owner)
    {
        base.Init(owner);
        triggerCtrl = new SkillTriggerCtrl(this);
        InitTargetAndArt(config.target, SkillTarget.DefaultRange, config.art_id);
        impact = StandardImpact.TryCreate(config.effect_id, this);
        impact?.stack = 1;
        impact?.SetCarrier(owner);
        // Starts one past the interval, so the first use waits on the triggers alone.
        _cdTimer = Rate.Seconds(config.fre_trigger) + 1;
    }

    public override void Use(ILocatable mainTarget)
    {
        if (hasTrigger)
            return;

        hasTrigger = true;
        try
        {
            base.Use(mainTarget);
            impact?.ApplyImpactToAll(targetCtrl.Affected);
        }
        finally
        {
            hasTrigger = false;
        }
        triggerCtrl.SetResetFlag();
        triggerCtrl.ResetBasicTrigger();
        _cdTimer = 0;
    }

    public override void OnUpdate(float delaTime, float realDelaTime)
    {
        if (IsCasting)
            UpdateCast(delaTime);
        else if (state == SkillStateEnum.Finished)
            UpdateFinished(realDelaTime);
        skillArt?.OnUpdate(delaTime);
    }

    public void UpdateFinished(float dt)
    {
        _cdTimer += dt;
        triggerCtrl.UpdateTrigger(TriggerTypeEnum.Cd, dt);
        if (CanTrigger())
            state = SkillStateEnum.Ready;
    }

    public bool CanTrigger() => triggerCtrl.CanTrigger() && _cdTimer >= Rate.Seconds(config.fre_trigger);

    private void UpdateCast(float delaTime)
    {
        _time += delaTime;
        var castTime = Rate.Seconds(config.skill_time);
        if (_time <= castTime)
            return;

        state = SkillStateEnum.Finished;
        // The overshoot counts towards the cool-down: at 0.6 after a cast of 0.5, 0.1 is passed
        // on.
        _time -= castTime;
        UpdateFinished(_time);
    }
}
