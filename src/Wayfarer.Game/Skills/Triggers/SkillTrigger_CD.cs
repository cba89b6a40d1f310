namespace Wayfarer.Skills;

/// <summary>Opens when a cool-down has run out.</summary>
public sealed class SkillTrigger_CD(CfgTbSkillTriggerRow config, RumbleSkill owner) : SkillTrigger(config, owner)
{
    private float _time;

    public override void InitCanTrigger()
    {
        base.InitCanTrigger();
        _time = 0;
    }

    public override void ResetTrigger()
    {
        base.ResetTrigger();
        _time = Rate.Seconds(Para1);
    }

    public override bool UpdateTrigger(TriggerTypeEnum type, float para)
    {
        if (!CheckType(type))
            return false;

        _time -= para;
        return OpenIf(_time <= 0);
    }

    // Answering counted events with the current state is what lets a compound pair a cool-down with a counter.
    public override bool UpdateTrigger(TriggerTypeEnum type, int para) => canTrigger;
}
