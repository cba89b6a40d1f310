namespace Wayfarer.Skills;

/// <summary>Opens while the caster, or the target in question, carries an impact of some kind.</summary>
public sealed class SkillTrigger_Effect(CfgTbSkillTriggerRow config, RumbleSkill owner) : SkillTrigger(config, owner)
{
    private const int OnCaster = 1;

    /// <summary>Closes the trigger, but once forced it stays forced.</summary>
    public override void ResetTrigger() => canTrigger = false;

    public override bool UpdateTrigger(TriggerTypeEnum type, IImpactReceiver? target)
    {
        if (!CheckType(type))
            return false;

        var bearer = Para1 == OnCaster ? owner.owner : target;
        return OpenIf(bearer?.impactCtrl.ContainStandardImpact((ImpactTypeEnum)Para2) == true);
    }
}
