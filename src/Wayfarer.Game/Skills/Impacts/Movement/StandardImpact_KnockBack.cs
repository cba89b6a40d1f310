namespace Wayfarer.Skills;

/// <summary>Pushes a unit a set distance away from the caster over the impact's duration.</summary>
[ImpactKind(ImpactTypeEnum.KnockBack)]
public sealed class StandardImpact_KnockBack : PushingImpact
{
    private const int Distance = 4;

    public float knockBackLength;

    public override void Init(CfgTbStandardImpactRow config, RumbleSkill owner)
    {
        base.Init(config, owner);
        knockBackLength = Rate.Units(GetParas(Distance));
    }

    public override bool CanBeResisted() => true;

    protected override Vector2 Push(RumbleCharacterController unit) =>
        Rate.Per(knockBackLength, ImpactTime) * Rate.MillisecondsPerSecond
        * Way.From(Caster, unit.position).Direction;
}
