namespace Wayfarer.Core;

/// <summary>The kinds of <see cref="VCollisionShape"/>.</summary>
public enum CollisionShapeType
{
    None = 0,
    Box = 1,
    Sphere = 2,
    CylinderSector = 3,
}
