namespace Wayfarer.Skills;

/// <summary>A trigger that counts the events of its own kind since its last reset.</summary>
public abstract class CountingTrigger(CfgTbSkillTriggerRow config, RumbleSkill owner) : SkillTrigger(config, owner)
{
    protected int Count { get; private set; }

    protected virtual bool IsReached => _froceFlag || Count >= Para1;

    public override void InitCanTrigger()
    {
        base.InitCanTrigger();
        Count = 0;
    }

    public override void ResetTrigger()
    {
        base.ResetTrigger();
        Count = 0;
    }

    public override bool UpdateTrigger(TriggerTypeEnum type, int para)
    {
        if (!CheckType(type))
            return false;

        Count += para;
        return canTrigger = IsReached;
    }
}
