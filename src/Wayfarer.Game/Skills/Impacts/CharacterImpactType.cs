namespace Wayfarer.Skills;

/// <summary>What an impact that is reported to the scripts did.</summary>
public enum CharacterImpactType
{
    None = 0,
    Damage = 1,
    Treat = 2,
    Defense = 3,
}
