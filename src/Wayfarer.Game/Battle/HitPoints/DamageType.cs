namespace Wayfarer.Battle;

/// <summary>The kind of a hit-point change. <c>Dot</c> is damage over time.</summary>
public enum DamageType
{
    Normal = 0,
    Critical = 1,
    Dot = 2,
    Heal = 3,
}
