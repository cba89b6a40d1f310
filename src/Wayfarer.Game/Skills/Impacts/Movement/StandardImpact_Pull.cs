namespace Wayfarer.Skills;

/// <summary>Draws a unit towards a point, and lets go when it gets there.</summary>
[ImpactKind(ImpactTypeEnum.Pull)]
public sealed class StandardImpact_Pull : PushingImpact
{
    private const int PointMode = 4;
    private const int Speed = 5;

    private const int ToCarrier = 2;
    private const int ToSkillTarget = 3;
    private const float ArrivedSqr = 0.1f;

    public Vector2 GetEffectPoint() => GetParas(PointMode) switch
    {
        ToCarrier when carrier is not null => carrier.position,
        ToSkillTarget => owner.position,
        _ => Caster.position,
    };

    /// <summary>A second pull of the same row is dropped.</summary>
    public override void AddStack(StandardImpact impact)
    {
    }

    public override void UpdateImpact(IImpactReceiver target, float deltaTime)
    {
        base.UpdateImpact(target, deltaTime);
        if ((GetEffectPoint() - target.position).LengthSquared < ArrivedSqr)
            finished = true;
    }

    protected override Vector2 Push(RumbleCharacterController unit) =>
        Rate.Units(GetParas(Speed)) * Way.From(unit, GetEffectPoint()).Direction;
}
