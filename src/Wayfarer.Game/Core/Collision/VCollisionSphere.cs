/*
 * Keeps a sphere's local offset and radius, and the world values that UpdateShape copies from them
 * for the tests. Tests against a box or a sector are handed to that shape, so their rules live
 * there. UpdatePosition is shared with the sector, which places its centre the same way.
 */
namespace Wayfarer.Core;

/// <summary>A fixed-point sphere.</summary>
public class VCollisionSphere : VCollisionShape
{
    public VInt3 localPos;
    public int localRadius = 500;
    public VInt3 worldPos;
    public int worldRadius = 500;

    public VInt3 Pos { get => localPos; set => Change(out localPos, value); }

    public int Radius { get => localRadius; set => Change(out localRadius, value); }

    public VInt3 WorldPos => worldPos;

    public int WorldRadius => worldRadius;

    public override int AvgCollisionRadius => worldRadius;

    /// <summary>Places a local point in the world. One on the owner's upright axis ignores the facing.</summary>
    public static void UpdatePosition(ref VInt3 worldPos, in VInt3 localPos, in VInt3 location, in VInt3 forward) =>
        worldPos = localPos.xz == VInt2.zero ? location + localPos : IntMath.Transform(localPos, forward, location);

    public override bool Intersects(VCollisionBox obb) => obb.Intersects(this);

    /// <summary>
    /// Touching counts: radii of 500 and 300 meet at a distance of 800.
    /// </summary>
    public override bool Intersects(VCollisionSphere s) =>
        (worldPos - s.worldPos).sqrMagnitudeLong <= Square(worldRadius + s.worldRadius);

    public override bool Intersects(VCollisionCylinderSector cs) => cs.Intersects(this);

    public override bool EdgeIntersects(VCollisionBox obb) => false;

    /// <summary>Whether the rims of the two circles on the ground cross or touch.</summary>
    public override bool EdgeIntersects(VCollisionSphere s)
    {
        // Height is ignored. With radii 500 and 200 the rims meet at distances from 300 to 700;
        // any closer and the smaller circle lies inside the larger, which gives false.
        var apart = worldPos.XZSqrMagnitude(s.worldPos);
        return Square(worldRadius - s.worldRadius) <= apart && apart <= Square(worldRadius + s.worldRadius);
    }

    public override bool EdgeIntersects(VCollisionCylinderSector cs) => cs.EdgeIntersects(this);

    public override void UpdateShape(VInt3 location, VInt3 forward)
    {
        UpdatePosition(ref worldPos, localPos, location, forward);
        worldRadius = localRadius;
        dirty = false;
    }

    public override void UpdateShape(VInt3 location, VInt3 forward, int moveDelta)
    {
    }

    public override CollisionShapeType GetShapeType() => CollisionShapeType.Sphere;

    /// <summary>
    /// Reads localRadius, which matches worldRadius only once UpdateShape has run after a change of
    /// Radius.
    /// </summary>
    public override void GetAabb2D(out VInt2 origin, out VInt2 size) =>
        (origin, size) = SquareAround(worldPos, localRadius);
}
