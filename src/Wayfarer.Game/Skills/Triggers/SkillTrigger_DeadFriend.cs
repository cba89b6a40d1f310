/*
 * Sets when the inherited counter is reached: a count of 1 is enough, 0 is not.
 */
namespace Wayfarer.Skills;

/// <summary>Opens when a friend falls.</summary>
public sealed class SkillTrigger_DeadFriend(CfgTbSkillTriggerRow config, RumbleSkill owner)
    : CountingTrigger(config, owner)
{
    public int deadCount => Count;

    protected override bool IsReached => Count > 0;
}
