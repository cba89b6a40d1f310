namespace Wayfarer.Skills;

/// <summary>Whether a rule puts its candidates through a filter.</summary>
public enum TargetFilterType
{
    None = 0,
    TypeBasicCheck = 1,
}
