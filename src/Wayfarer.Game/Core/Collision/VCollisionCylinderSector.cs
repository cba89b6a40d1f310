/*
 * Tests a sphere against a wedge given by a centre at mid-height, a radius, a height and two edge
 * directions. UpdateShape derives the centre and the edges, so it must run after the owner moves
 * or the opening or rotation changes. Intersects rejects by height first, then by distance on the
 * ground, and last asks whether the sphere touches a straight edge or has its centre between the
 * edges. Radius and height are read directly and count at once.
 */
namespace Wayfarer.Core;

/// <summary>A fixed-point wedge of an upright cylinder. Only spheres ever intersect it.</summary>
public class VCollisionCylinderSector : VCollisionShape
{
    private const int HalfTurn = 180;
    private const int FullTurn = 360;
    private const int PiInHundredths = 314;

    public VInt3 localPos;
    public int radius = 500;

    /// <summary>The opening angle in degrees.</summary>
    public int degree = 90;

    /// <summary>The degrees by which it is turned from its owner's facing.</summary>
    public int rotation;

    public int height = 500;
    public VInt3 worldPos;
    public VInt3 rightDir = VInt3.forward;
    public VInt3 leftDir = VInt3.forward;

    public VInt3 Pos { get => localPos; set => Change(out localPos, value); }

    public int Radius { get => radius; set => Change(out radius, value); }

    public int Height { get => height; set => Change(out height, Math.Max(value, 0)); }

    public int Degree { get => degree; set => Change(out degree, Math.Clamp(value, 1, FullTurn)); }

    public int Rotation { get => rotation; set => Change(out rotation, value); }

    public VInt3 WorldPos => worldPos;

    public override int AvgCollisionRadius => radius;

    /// <summary>The point of a level segment that is nearest to a point; its direction has length 1000.</summary>
    public static VInt3 ClosestPoint(in VInt3 point, in VInt3 lineStart, in VInt3 lineDir, int lineLen) => lineStart
        + Along(lineDir, IntMath.Clamp(VInt3.DotXZLong(point - lineStart, lineDir), 0, lineLen * VInt3.Precision));

    /// <summary>Positive when the point is to the left of the line, seen from above.</summary>
    public static int CalcSide(in VInt3 point, in VInt3 lineStart, in VInt3 lineDir) =>
        lineDir.x * (point.z - lineStart.z) + (lineStart.x - point.x) * lineDir.z;

    /// <summary>
    /// The box's own tests against a sector end here as well, so the pair gives false from either
    /// side.
    /// </summary>
    public override bool Intersects(VCollisionBox obb) => false;

    public override bool Intersects(VCollisionSphere s)
    {
        var (centre, r) = (s.worldPos, s.worldRadius);
        var (bottom, top) = (worldPos.y - (height >> 1), worldPos.y + (height >> 1));
        if (centre.y + r <= bottom || centre.y - r >= top)
            return false;

        // How far the centre lies above or below the wedge. The sphere is then cut at that height:
        // radius 500 with its centre 300 above the top leaves a circle of 400. The rejection above
        // keeps the root's argument positive.
        var beyond = centre.y - Maths.Clamp(centre.y, bottom, top);
        var sectionRadius = beyond == 0 ? r : IntMath.Sqrt(r * r - beyond * beyond);
        return worldPos.XZSqrMagnitude(centre) < Square(radius + sectionRadius)
            && (TouchesEdge(s, leftDir) || TouchesEdge(s, rightDir) || IsBetweenEdges(centre));
    }

    public override bool Intersects(VCollisionCylinderSector cs) => false;

    public override bool EdgeIntersects(VCollisionBox obb) => false;

    /// <summary>
    /// A sphere wholly inside the wedge counts too, unlike in the test between two spheres.
    /// </summary>
    public override bool EdgeIntersects(VCollisionSphere s) => Intersects(s);

    public override bool EdgeIntersects(VCollisionCylinderSector cs) => false;

    public override void UpdateShape(VInt3 location, VInt3 forward)
    {
        // The offset follows the owner's own facing, so this must come before forward is turned by
        // rotation.
        VCollisionSphere.UpdatePosition(ref worldPos, localPos, location, forward);
        if (rotation != 0)
            forward = forward.RotateY(rotation);

        // Half the opening in radians: 90 degrees gives 28,260 / 36,000, or 0.785. The clamp is
        // repeated because the public field can be set without the property.
        var halfOpening = new VFactor(Math.Clamp(degree, 1, FullTurn) * PiInHundredths, FullTurn * 100);
        IntMath.sincos(out var sin, out var cos, halfOpening);
        (rightDir, leftDir) = (forward.TurnedBy(sin, cos), forward.TurnedBy(-sin, cos));
        // ClosestPoint relies on edges of length 1000.
        rightDir.Normalize();
        leftDir.Normalize();
        dirty = false;
    }

    public override void UpdateShape(VInt3 location, VInt3 forward, int moveDelta)
    {
    }

    public override CollisionShapeType GetShapeType() => CollisionShapeType.CylinderSector;

    public override void GetAabb2D(out VInt2 origin, out VInt2 size) => (origin, size) = SquareAround(worldPos, radius);

    /// <summary>
    /// Catches a sphere whose centre is outside the wedge but which reaches over its side.
    /// </summary>
    private bool TouchesEdge(VCollisionSphere s, VInt3 edge) =>
        ClosestPoint(s.worldPos, worldPos, edge, radius).XZSqrMagnitude(s.worldPos) <= s.worldRadius * s.worldRadius;

    private bool IsBetweenEdges(VInt3 point)
    {
        var withinLeft = CalcSide(point, worldPos, leftDir) <= 0;
        var withinRight = CalcSide(point, worldPos, rightDir) >= 0;
        // Above 180 degrees the inner sides of the two edges together make up the wedge, so one is
        // enough. At 270, a point due right passes only the right edge, and one straight behind
        // fails both.
        return degree <= HalfTurn ? withinLeft && withinRight : withinLeft || withinRight;
    }
}
