namespace Wayfarer.Core;

// Frames, segments and polygons. A segment is its start and the vector to its end; a polygon closes by itself.
public static partial class IntMath
{
    /// <summary>Takes a point out of the frame with those axes, each of length 1000, and that origin.</summary>
    public static VInt3 Transform(in VInt3 point, in VInt3 axis_x, in VInt3 axis_y, in VInt3 axis_z, in VInt3 trans) =>
        Divide(axis_x * point.x + axis_y * point.y + axis_z * point.z, VInt3.Precision) + trans;

    public static VInt3 Transform(
        in VInt3 point, in VInt3 axis_x, in VInt3 axis_y, in VInt3 axis_z, in VInt3 trans, in VInt3 scale)
    {
        var (x, y, z) = ((long)point.x * scale.x, (long)point.y * scale.y, (long)point.z * scale.z);
        var placed = trans;
        for (var i = 0; i < 3; i++)
            placed[i] += (int)Divide(x * axis_x[i] + y * axis_y[i] + z * axis_z[i], VInt3.Precision * VInt3.Precision);
        return placed;
    }

    /// <summary>Takes a point out of the upright frame that faces <paramref name="forward"/>.</summary>
    public static VInt3 Transform(in VInt3 point, in VInt3 forward, in VInt3 trans) =>
        Transform(point, VInt3.Cross(VInt3.up, forward), VInt3.up, forward, trans);

    public static VInt3 Transform(in VInt3 point, in VInt3 forward, in VInt3 trans, in VInt3 scale) =>
        Transform(point, VInt3.Cross(VInt3.up, forward), VInt3.up, forward, trans, scale);

    /// <summary>The line a X + b Y + c = 0 through a segment.</summary>
    public static void SegvecToLinegen(in VInt2 segSrc, in VInt2 segVec, out long a, out long b, out long c) =>
        (a, b, c) = (segVec.y, -(long)segVec.x, VInt2.DetLong(segVec, segSrc));

    /// <summary>Whether a point, which must lie on the segment's line, is between its ends.</summary>
    public static bool IsPointOnSegment(in VInt2 segSrc, in VInt2 segVec, long x, long y)
    {
        var (dx, dy) = (x - segSrc.x, y - segSrc.y);
        return dx * segVec.x + dy * segVec.y >= 0 && dx * dx + dy * dy <= segVec.sqrMagnitudeLong;
    }

    /// <summary>The point is where the two lines cross, even beyond the segments; zero for parallel ones.</summary>
    public static bool IntersectSegment(
        in VInt2 seg1Src, in VInt2 seg1Vec, in VInt2 seg2Src, in VInt2 seg2Vec, out VInt2 interPoint)
    {
        interPoint = VInt2.zero;
        var determinant = VInt2.DetLong(seg1Vec, seg2Vec);
        if (determinant == 0)
            return false;

        var (c1, c2) = (VInt2.DetLong(seg1Vec, seg1Src), VInt2.DetLong(seg2Vec, seg2Src));
        var x = Divide(c1 * seg2Vec.x - c2 * seg1Vec.x, determinant);
        var y = Divide(c1 * seg2Vec.y - c2 * seg1Vec.y, determinant);
        interPoint = new VInt2((int)x, (int)y);
        return IsPointOnSegment(seg1Src, seg1Vec, x, y) && IsPointOnSegment(seg2Src, seg2Vec, x, y);
    }

    /// <summary>The even-odd rule, with a ray towards +x.</summary>
    public static bool PointInPolygon(in VInt2 pnt, VInt2[]? plg)
    {
        if (plg is not { Length: >= 3 })
            return false;

        var inside = false;
        for (int i = 0, previous = plg.Length - 1; i < plg.Length; previous = i++)
        {
            if (pnt.y >= plg[i].y == pnt.y >= plg[previous].y)
                continue;

            var edge = plg[previous] - plg[i];
            var side = VInt2.DetLong(edge, pnt - plg[i]);
            inside ^= edge.y > 0 ? side > 0 : side < 0;
        }

        return inside;
    }

    /// <summary>Where a segment first meets a polygon, and how the rest of it would slide along that edge.</summary>
    public static bool SegIntersectPlg(
        in VInt2 segSrc, in VInt2 segVec, VInt2[]? plg, out VInt2 nearPoint, out VInt2 projectVec)
    {
        nearPoint = projectVec = VInt2.zero;
        if (plg is not { Length: >= 2 })
            return false;

        VInt2? nearEdge = null;
        for (var i = 0; i < plg.Length; i++)
        {
            var edge = plg[(i + 1) % plg.Length] - plg[i];
            if (IntersectSegment(segSrc, segVec, plg[i], edge, out var hit)
                && (nearEdge is null || (hit - segSrc).sqrMagnitudeLong < (nearPoint - segSrc).sqrMagnitudeLong))
            {
                (nearEdge, nearPoint) = (edge, hit);
            }
        }

        if (nearEdge is not { } wall)
            return false;

        projectVec = Divide(wall, VInt2.DotLong(wall, segSrc + segVec - nearPoint), wall.sqrMagnitudeLong);
        return true;
    }
}
