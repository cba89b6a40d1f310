namespace Wayfarer.Skills;

/// <summary>Moves a unit against its will, and at the end takes back all the speed that it gave.</summary>
public abstract class PushingImpact : RestrictingImpact
{
    private Vector2 _addedSpeed;

    public override void Init(CfgTbStandardImpactRow config, RumbleSkill owner)
    {
        base.Init(config, owner);
        _addedSpeed = Vector2.Zero;
    }

    /// <summary>The velocity that one tick adds.</summary>
    protected abstract Vector2 Push(RumbleCharacterController unit);

    protected override void Affect(RumbleCharacterController unit)
    {
        Restrict(unit, RestrictTypeEnum.Move);
        var speed = Push(unit);
        _addedSpeed += speed;
        unit.AddOuterSpeed(speed);
    }

    protected override void Release(RumbleCharacterController unit)
    {
        base.Release(unit);
        unit.AddOuterSpeed(-_addedSpeed);
        _addedSpeed = Vector2.Zero;
    }
}
