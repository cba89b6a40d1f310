namespace Wayfarer.Skills;

/// <summary>
/// A condition under which a skill is ready. Triggers start open. Each form of update answers whether it made the
/// trigger fire, and the forms are different events: 1 is a count, 1f a second.
/// </summary>
public abstract class SkillTrigger(CfgTbSkillTriggerRow config, RumbleSkill owner)
{
    private static readonly NestingLimit Nesting = new(16);

    public readonly RumbleSkill owner = owner;
    public readonly CfgTbSkillTriggerRow config = config;
    public ModifyId modifyId = ModifyId.For(owner, SkillModifyType.Trigger, config.id);

    /// <summary>Forced open by the skill's special trigger.</summary>
    protected bool _froceFlag;

    public virtual bool canTrigger { get; set; }

    protected int Para1 => GetModifiedValue(RowIndex.OfTrigger.Parameter1);

    protected int Para2 => GetModifiedValue(RowIndex.OfTrigger.Parameter2);

    public static SkillTrigger CreateTrigger(CfgTbSkillTriggerRow config, RumbleSkill owner)
    {
        SkillTrigger trigger = (TriggerTypeEnum)config.trigger_type switch
        {
            TriggerTypeEnum.Effect => new SkillTrigger_Effect(config, owner),
            TriggerTypeEnum.AtkCount => new SkillTrigger_AtkCount(config, owner),
            TriggerTypeEnum.Dodge => new SkillTrigger_Dodge(config, owner),
            TriggerTypeEnum.Critical => new SkillTrigger_Critical(config, owner),
            TriggerTypeEnum.HitCount => new SkillTrigger_HitCount(config, owner),
            TriggerTypeEnum.IsMainTarget or TriggerTypeEnum.Permanent => new SkillTrigger_Permanent(config, owner),
            TriggerTypeEnum.HpLower => new SkillTrigger_HpLower(config, owner),
            TriggerTypeEnum.DeadFriend => new SkillTrigger_DeadFriend(config, owner),
            TriggerTypeEnum.SubTrigger_Add => new SubTrigger_Add(config, owner),
            TriggerTypeEnum.HpHigher => new SkillTrigger_HpHigher(config, owner),
            _ => new SkillTrigger_CD(config, owner),
        };
        trigger.InitCanTrigger();
        return trigger;
    }

    /// <summary>The trigger of a row id; null for id 0, a missing row or a row nested in itself.</summary>
    public static SkillTrigger? TryCreate(int id, RumbleSkill owner) =>
        Nesting.Build(CfgTbSkillTrigger.instance.GetRowData(id), owner, CreateTrigger);

    public virtual void InitCanTrigger()
    {
        _froceFlag = false;
        canTrigger = true;
    }

    public virtual void ResetTrigger()
    {
        _froceFlag = false;
        canTrigger = false;
    }

    public virtual bool UpdateTrigger(TriggerTypeEnum type, float para) => OnOtherEvent();

    public virtual bool UpdateTrigger(TriggerTypeEnum type, int para) => OnOtherEvent();

    public virtual bool UpdateTrigger(TriggerTypeEnum type, IImpactReceiver? target) => OnOtherEvent();

    public virtual bool CheckType(TriggerTypeEnum type) => (int)type == config.trigger_type;

    public int GetModifiedValue(int index) => modifyId.Read(index, TableModifier.GetOrgValue(config, index));

    public void ForceCanTrigger()
    {
        _froceFlag = true;
        canTrigger = true;
    }

    /// <summary>The answer to a form of update that the kind does not tell apart from the others.</summary>
    protected virtual bool OnOtherEvent() => false;

    /// <summary>Opens the trigger when the condition holds or it is forced, and closes it otherwise.</summary>
    protected bool OpenIf(bool condition) => canTrigger = _froceFlag || condition;
}
