namespace Wayfarer.Skills;

/// <summary>The shapes of the area in which secondary targets are sought.</summary>
public enum AreaEnum
{
    None = 0,
    Circle = 1,
    Obb = 2,
    Sector = 3,
    FrontCircle = 4,
}
