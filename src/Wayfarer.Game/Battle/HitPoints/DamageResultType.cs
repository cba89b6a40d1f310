namespace Wayfarer.Battle;

/// <summary>Whether a hit or a heal took effect.</summary>
public enum DamageResultType
{
    None = 0,
    Success = 1,
    Dodge = 2,
    Invulnerable = 3,
}
