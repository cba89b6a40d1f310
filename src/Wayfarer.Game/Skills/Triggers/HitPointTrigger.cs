namespace Wayfarer.Skills;

/// <summary>A trigger that is not stored but read off the unit's hit points whenever it is asked.</summary>
public abstract class HitPointTrigger(CfgTbSkillTriggerRow config, RumbleSkill owner) : SkillTrigger(config, owner)
{
    public override bool canTrigger =>
        _froceFlag || Allows(Maths.CeilToInt(owner.owner.damageable.GetHpPercent() * Rate.Whole));

    /// <param name="hitPoints">In parts per 10000 of the maximum.</param>
    protected abstract bool Allows(int hitPoints);

    protected override bool OnOtherEvent() => canTrigger;
}
