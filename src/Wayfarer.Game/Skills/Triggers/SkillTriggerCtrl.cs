namespace Wayfarer.Skills;

/// <summary>A skill's two triggers: the basic one is its readiness, and the special one can force that open.</summary>
public sealed class SkillTriggerCtrl
{
    public readonly RumbleSkill owner;
    public readonly SkillTrigger? basicTrigger;
    public readonly SkillTrigger? specailTrigger;

    private bool _restFlag;

    public SkillTriggerCtrl(RumbleSkill_Active owner) : this(owner, owner.config.trigger, owner.config.special_trigger)
    {
    }

    public SkillTriggerCtrl(RumbleSkill_Passive owner) : this(owner, owner.config.trigger, owner.config.special_trigger)
    {
    }

    private SkillTriggerCtrl(RumbleSkill owner, int basicId, int specialId)
    {
        this.owner = owner;
        basicTrigger = SkillTrigger.TryCreate(basicId, owner);
        specailTrigger = SkillTrigger.TryCreate(specialId, owner);
    }

    /// <summary>Seconds have passed.</summary>
    public void UpdateTrigger(TriggerTypeEnum type, float para)
    {
        basicTrigger?.UpdateTrigger(type, para);
        ForceIf(specailTrigger?.UpdateTrigger(type, para));
    }

    /// <summary>Something has happened a number of times.</summary>
    public void UpdateTrigger(TriggerTypeEnum type, int para)
    {
        basicTrigger?.UpdateTrigger(type, para);
        ForceIf(specailTrigger?.UpdateTrigger(type, para));
    }

    /// <summary>A target is being considered.</summary>
    public void UpdateTrigger(TriggerTypeEnum type, IImpactReceiver? target)
    {
        basicTrigger?.UpdateTrigger(type, target);
        ForceIf(specailTrigger?.UpdateTrigger(type, target));
    }

    public bool HasTriggerType(TriggerTypeEnum type) =>
        basicTrigger?.CheckType(type) == true || specailTrigger?.CheckType(type) == true;

    public bool NeedCheck(TriggerTypeEnum type) => HasTriggerType(type);

    public bool IsPermanent() => basicTrigger?.config.trigger_type == (int)TriggerTypeEnum.Permanent;

    public bool CanTrigger() => basicTrigger?.canTrigger ?? true;

    /// <summary>
    /// Notes that the skill has been spent, so that the next <see cref="ResetBasicTrigger"/> closes it.
    /// </summary>
    public void SetResetFlag() => _restFlag = true;

    public void ResetBasicTrigger()
    {
        if (_restFlag)
            basicTrigger?.ResetTrigger();
        _restFlag = false;
    }

    private void ForceIf(bool? specialFired)
    {
        if (specialFired == true)
            basicTrigger?.ForceCanTrigger();
    }
}
