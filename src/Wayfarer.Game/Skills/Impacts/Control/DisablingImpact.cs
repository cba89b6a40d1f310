namespace Wayfarer.Skills;

/// <summary>
/// Freezes a unit's animation and takes away whichever of moving, attacking and casting its row says.
/// </summary>
public abstract class DisablingImpact : RestrictingImpact
{
    private const int MayMove = 4;
    private const int MayAttack = 5;
    private const int MayCast = 6;
    private const int Resistible = 7;

    public override bool CanBeResisted() => GetParas(Resistible) == 1;

    protected override void Affect(RumbleCharacterController unit)
    {
        Restrict(unit, RestrictTypeEnum.Anim);
        if (GetParas(MayMove) == 0)
            Restrict(unit, RestrictTypeEnum.Move);
        if (GetParas(MayAttack) == 0)
            Restrict(unit, RestrictTypeEnum.Attack);
        if (GetParas(MayCast) == 0)
            Restrict(unit, RestrictTypeEnum.Skill);
    }
}
