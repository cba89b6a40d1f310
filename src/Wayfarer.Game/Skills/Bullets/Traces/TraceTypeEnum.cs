namespace Wayfarer.Skills;

/// <summary>The ways in which a bullet can fly.</summary>
public enum TraceTypeEnum
{
    None = 0,
    Line = 1,
    ParaCurve = 2,
    LineSegment = 3,
    Boomerang = 4,
    Sector = 5,
    Bounce = 6,
    TargetPos = 7,
    FollowMainTarget = 8,
}
