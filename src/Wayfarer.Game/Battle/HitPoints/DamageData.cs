namespace Wayfarer.Battle;

/// <summary>An amount of damage on its way to a unit.</summary>
public struct DamageData(int damage, DamageType type)
{
    public long damage = damage;
    public DamageType type = type;
}
