/*
 * Launches the receiver and restricts its animation, movement, attacks and skills. Affect and
 * Release go through LaunchUp and UnLaunch, which AddStack calls in reverse order to renew a
 * running launch.
 */
namespace Wayfarer.Skills;

/// <summary>Throws a unit into the air, where it is helpless.</summary>
[ImpactKind(ImpactTypeEnum.LaunchUp)]
public sealed class StandardImpact_LaunchUp : RestrictingImpact
{
    private const int Resistible = 4;

    /// <summary>
    /// A receiver whose resistList holds this kind can refuse it only when parameter 4 is 1.
    /// </summary>
    public override bool CanBeResisted() => GetParas(Resistible) == 1;

    public override void AddStack(StandardImpact impact)
    {
        base.AddStack(impact);
        // Releasing first keeps the four restrictions from being taken twice by the relaunch.
        UnLaunch(target, Duration);
        LaunchUp(target, Duration);
    }

    public void LaunchUp(IImpactReceiver? target, float time)
    {
        if (target is not RumbleCharacterController unit)
            return;

        Log.Info($"嘲讽添加限制 time：{time}");
        unit.LaunchUp(time);
        Restrict(unit, RestrictTypeEnum.Anim);
        Restrict(unit, RestrictTypeEnum.Move);
        Restrict(unit, RestrictTypeEnum.Attack);
        Restrict(unit, RestrictTypeEnum.Skill);
    }

    public void UnLaunch(IImpactReceiver? target, float time)
    {
        if (target is not RumbleCharacterController unit)
            return;

        // Calls the base directly, since this class's own Release calls UnLaunch and would recurse
        // without end.
        base.Release(unit);
        Log.Info($"嘲讽移除限制限制 Move：{unit.restrictFlag.GetValueOrDefault(RestrictTypeEnum.Move)}");
    }

    protected override void Affect(RumbleCharacterController unit)
    {
        Log.Info("嘲讽开始");
        LaunchUp(unit, Duration);
    }

    protected override void Release(RumbleCharacterController unit)
    {
        Log.Info("嘲讽结束");
        UnLaunch(unit, Duration);
    }
}
