/*
 * Turns a target search into one timed leap: Init builds the search, Affect launches the receiver
 * and charges it towards the landing point, and Release lifts the SkillMove restriction.
 */
namespace Wayfarer.Skills;

/// <summary>Makes its receiver leap onto a target, landing as the impact ends.</summary>
[ImpactKind(ImpactTypeEnum.Jump)]
public sealed class StandardImpact_Jump : DrivingImpact
{
    private const int TargetRule = 4;

    private const int SearchRange = 7000;

    public override void Init(CfgTbStandardImpactRow config, RumbleSkill owner)
    {
        // Has to come first, because GetParas reads the config and modifier id set here.
        base.Init(config, owner);
        targetCtrl = SkillTarget.TryCreate(GetParas(TargetRule), SearchRange, owner);
    }

    /// <summary>A second jump of the same row is dropped.</summary>
    public override void AddStack(StandardImpact impact)
    {
    }

    protected override void Affect(RumbleCharacterController unit)
    {
        if (FindTarget(unit) is not { } main)
        {
            finished = true;
            return;
        }

        var landing = targetCtrl!.Affected is [var first, ..] ? first : main;
        (landing.position - unit.position).SimpleValues(out _, out var distance, out var direction);
        unit.LaunchUp(Duration);
        // Distance over seconds, so the unit arrives as the impact ends: 6 units in 1.5 s need a
        // speed of 4.
        unit.ChargeDir(direction, Rate.Per(distance, Duration));
        Restrict(unit, RestrictTypeEnum.SkillMove);
        Log.Info($"跳跃：{SkillMoves(unit)}");
    }

    protected override void Release(RumbleCharacterController unit)
    {
        // When Affect found no target it took no restriction, so nothing is undone.
        if (!IsRestricting)
            return;

        base.Release(unit);
        Log.Info($"跳跃结束：{SkillMoves(unit)}");
    }

    private static int SkillMoves(RumbleCharacterController unit) =>
        unit.restrictFlag.GetValueOrDefault(RestrictTypeEnum.SkillMove);
}
