namespace Wayfarer.Skills;

/// <summary>The rules by which targets are picked from the candidates.</summary>
public enum TargetTypeEnum
{
    None = 0,
    Nearest = 1,
    Self = 2,
    All = 3,
    LowestHp = 4,
    Random = 5,
    Farthest = 6,
    GroupCenter = 7,
    LastDeadFriend = 8,
    Effect = 9,
    SelfAndNearest = 10,
    ImpactTarget = 11,
}
