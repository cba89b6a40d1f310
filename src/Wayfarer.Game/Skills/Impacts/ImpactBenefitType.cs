namespace Wayfarer.Skills;

/// <summary>Whether an impact helps or harms its receiver.</summary>
public enum ImpactBenefitType
{
    None = 0,
    Good = 1,
    Bad = 2,
}
