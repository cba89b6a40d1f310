namespace Wayfarer.Skills;

/// <summary>Who is searching, from where, and through which filter.</summary>
public readonly record struct TargetSearch(
    ILocatable Self, Vector2 StartPoint, TargetFilterType FilterType, ITargetFilter? Filter);
