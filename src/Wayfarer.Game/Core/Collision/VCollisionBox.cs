/*
 * Places a box on its owner and tests it against other shapes in integers, where 1000 stands for
 * one. Both UpdateShape overloads go through Place, which derives the axes, centre, half sizes and
 * radius that the tests read, so an update must come before a test. A sphere is tested by clamping
 * its centre to the box, another box by looking for an axis that separates the two. Pairs with a
 * sector are handed to the sector, which answers false.
 */
namespace Wayfarer.Core;

/// <summary>
/// A fixed-point box that turns with its owner. Its quick rejections use its largest half size, not its half diagonal,
/// so a contact at a corner alone can be missed.
/// </summary>
public class VCollisionBox : VCollisionShape
{
    private const int Axes = 3;
    private const int Unit = VInt3.Precision;

    /// <summary>
    /// Entry i + 4 lies directly below entry i, and GetPoints returns its corners in this order.
    /// </summary>
    private static readonly Vector3[] CornerSigns =
    [
        new(-1, 1, -1), new(1, 1, -1), new(1, 1, 1), new(-1, 1, 1),
        new(-1, -1, -1), new(1, -1, -1), new(1, -1, 1), new(-1, -1, 1),
    ];

    public VInt3 localPos;
    public VInt3 size = VInt3.one;
    public VInt3 worldPos;

    /// <summary>The half sizes.</summary>
    public VInt3 worldExtends = VInt3.half;

    /// <summary>The largest half size.</summary>
    public int worldRadius;

    public VInt3[] axis = [VInt3.right, VInt3.up, VInt3.forward];

    /// <summary>
    /// Scratch values that each sphere test overwrites; the radius is a long so that its square is
    /// computed in 64 bits.
    /// </summary>
    private VInt3 _tempDist;
    private long _tempRadius;

    public VInt3 Pos { get => localPos; set => Change(out localPos, value); }

    public VInt3 Size { get => size; set => Change(out size, value); }

    public VInt3 WorldPos => worldPos;

    public VInt3 WorldExtends => worldExtends;

    public VInt3 AxisX => axis[0];

    public VInt3 AxisY => axis[1];

    public VInt3 AxisZ => axis[2];

    public override int AvgCollisionRadius => (worldExtends.x + worldExtends.z) >> 1;

    public override bool Intersects(VCollisionBox obb) => IntersectsOBB(obb);

    public override bool Intersects(VCollisionSphere s)
    {
        (_tempDist, _tempRadius) = (worldPos - s.worldPos, worldRadius + s.worldRadius);
        return _tempDist.sqrMagnitudeLong <= _tempRadius * _tempRadius
            && (s.worldPos - ClosestPoint(s.worldPos)).sqrMagnitudeLong <= Square(s.worldRadius);
    }

    public override bool Intersects(VCollisionCylinderSector cs) => cs.Intersects(this);

    public override bool EdgeIntersects(VCollisionBox obb) => false;

    public override bool EdgeIntersects(VCollisionSphere s) => false;

    public override bool EdgeIntersects(VCollisionCylinderSector cs) => cs.EdgeIntersects(this);

    public override void UpdateShape(VInt3 location, VInt3 forward) => Place(location, forward, size);

    /// <summary>
    /// Half the move shifts the centre and the whole move lengthens the box, so the rear face stays
    /// put: with size.z 1000 and a move of 400, the span along forward grows from -500..500 to
    /// -500..900.
    /// </summary>
    public override void UpdateShape(VInt3 location, VInt3 forward, int moveDelta) =>
        Place(location + VInt3.NormalizeFrom(forward, moveDelta >> 1), forward, size with { z = size.z + moveDelta });

    public override CollisionShapeType GetShapeType() => CollisionShapeType.Box;

    /// <summary>
    /// The radius counts the height too, so a tall box gets a wider square.
    /// </summary>
    public override void GetAabb2D(out VInt2 origin, out VInt2 size) =>
        (origin, size) = SquareAround(worldPos, worldRadius);

    /// <summary>The separating-axis test. Boxes that only touch intersect.</summary>
    public bool IntersectsOBB(VCollisionBox b)
    {
        if ((b.worldPos - worldPos).sqrMagnitudeLong > Square(worldRadius + b.worldRadius))
            return false;

        // Row i holds our axis i as the other box sees it.
        ReadOnlySpan<VInt3> turn = [b.ToLocal(axis[0]), b.ToLocal(axis[1]), b.ToLocal(axis[2])];
        var offset = ToLocal(b.worldPos - worldPos);
        return !FaceSeparates(turn, offset, worldExtends, b.worldExtends)
            && !EdgePairSeparates(turn, offset, worldExtends, b.worldExtends);
    }

    public VInt3 ClosestPoint(in VInt3 targetPoint)
    {
        var closest = worldPos;
        for (var i = 0; i < Axes; i++)
        {
            // The axes have length 1000, so the dot product is 1000 times the distance and the
            // reach is scaled to match: 800 along an axis with half size 500 gives 800,000, is
            // held to 500,000, and Along returns 500.
            var reach = worldExtends[i] * Unit;
            closest += Along(axis[i], Maths.Clamp(VInt3.Dot(axis[i], targetPoint - worldPos), -reach, reach));
        }

        return closest;
    }

    /// <summary>The corners in world units: the top four, then the bottom four.</summary>
    public Vector3[] GetPoints() => Array.ConvertAll(CornerSigns, signs =>
    {
        var reach = Vector3.Scale(worldExtends.vec3, signs);
        return worldPos.vec3 + AxisX.vec3 * reach.x + AxisY.vec3 * reach.y + AxisZ.vec3 * reach.z;
    });

    private static bool FaceSeparates(ReadOnlySpan<VInt3> turn, VInt3 offset, VInt3 ours, VInt3 theirs)
    {
        for (var i = 0; i < Axes; i++)
        {
            var column = new VInt3(turn[0][i], turn[1][i], turn[2][i]);
            // Tests our axis i, then their axis i, with both sides scaled by 1000. Half heights of
            // 500 and centres 1100 apart in y give 1,100,000 against 1,000,000, which separates;
            // equality does not.
            if (offset.abs[i] * Unit > ours[i] * Unit + VInt3.Dot(theirs, turn[i].abs)
                || IntMath.Abs(VInt3.Dot(offset, column)) > VInt3.Dot(ours, column.abs) + theirs[i] * Unit)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Tries the cross product of each of our axes with each of theirs, which finds gaps between
    /// skewed edges that no face axis shows. For parallel axes both sides come to 0, so such a pair
    /// never separates.
    /// </summary>
    private static bool EdgePairSeparates(ReadOnlySpan<VInt3> turn, VInt3 offset, VInt3 ours, VInt3 theirs)
    {
        for (var i = 0; i < Axes; i++)
        {
            var (i1, i2) = OtherAxes(i);
            for (var j = 0; j < Axes; j++)
            {
                var (j1, j2) = OtherAxes(j);
                var ourReach = ours[i1] * turn[i2].abs[j] + ours[i2] * turn[i1].abs[j];
                var theirReach = theirs[j1] * turn[i].abs[j2] + theirs[j2] * turn[i].abs[j1];
                if (IntMath.Abs(offset[i2] * turn[i1][j] - offset[i1] * turn[i2][j]) > ourReach + theirReach)
                    return true;
            }
        }

        return false;

        static (int, int) OtherAxes(int index) => ((index + 1) % Axes, (index + 2) % Axes);
    }

    /// <summary>
    /// Turns a direction, not a position, so callers subtract worldPos first.
    /// </summary>
    private VInt3 ToLocal(VInt3 vector) =>
        IntMath.Divide(new VInt3(VInt3.Dot(AxisX, vector), VInt3.Dot(AxisY, vector), VInt3.Dot(AxisZ, vector)), Unit);

    private void Place(VInt3 location, VInt3 forward, VInt3 fullSize)
    {
        axis[2] = forward;
        // AxisY is left as it was, so the box only turns about it. The axes must be set before
        // worldPos, which is transformed by them.
        axis[0] = VInt3.Cross(AxisY, forward);
        worldPos = IntMath.Transform(localPos, AxisX, AxisY, AxisZ, location);
        worldExtends = fullSize.DivBy2();
        worldRadius = Math.Max(worldExtends.x, Math.Max(worldExtends.y, worldExtends.z));
        dirty = false;
    }
}
