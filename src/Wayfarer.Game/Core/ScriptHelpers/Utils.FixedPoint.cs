namespace Orvel;

// Motion and hit tests in thousandths, which give the same integers on every device.
public static partial class Utils
{
    [ScriptHidden] public static VInt3 vSourcePos;
    [ScriptHidden] public static VInt3 vDirection;
    [ScriptHidden] public static VInt3 vTargetPos;

    /// <summary>Moves along a direction for some milliseconds, at thousandths a second.</summary>
    public static void MoveFormula(
        out int x, out int y, out int z, int sx, int sy, int sz, int dir_x, int dir_y, int dir_z,
        uint nDeltaTime, int nSpeed, bool bCheck)
    {
        vSourcePos = new VInt3(sx, sy, sz);
        vDirection = new VInt3(dir_x, dir_y, dir_z).NormalizeTo(VInt3.Precision);
        var step = vDirection * nSpeed * (float)nDeltaTime / Rate.MillisecondsPerSecond / VInt3.FloatPrecision;
        (x, y, z) = Parts(vSourcePos + step);
    }

    public static void MoveFormulaByFixTime(
        out int x, out int y, out int z, int sx, int sy, int sz, int dx, int dy, int dz, float t)
    {
        (vSourcePos, vTargetPos) = (new VInt3(sx, sy, sz), new VInt3(dx, dy, dz));
        (x, y, z) = Parts(VInt3.Lerp(vSourcePos, vTargetPos, t));
    }

    /// <summary>Moves by an offset.</summary>
    public static void MoveTo(
        out int x, out int y, out int z, int sx, int sy, int sz, int dx, int dy, int dz, bool bCheck)
    {
        if (bCheck)
            vSourcePos = new VInt3(sx, sy, sz);
        (x, y, z) = (sx + dx, sy + dy, sz + dz);
    }

    /// <summary>From the <em>second</em> point to the first.</summary>
    public static void MyDirection(out int x, out int y, out int z, int sx, int sy, int sz, int dx, int dy, int dz) =>
        (x, y, z) = Parts(vDirection = new VInt3(sx - dx, sy - dy, sz - dz));

    /// <summary>From the <em>second</em> point to the first, at length 1000.</summary>
    public static void MyNormalizeDirection(
        out int x, out int y, out int z, int sx, int sy, int sz, int dx, int dy, int dz) =>
        (x, y, z) = Parts(vDirection = new VInt3(sx - dx, sy - dy, sz - dz).NormalizeTo(VInt3.Precision));

    public static void V3Lerp(
        out int x, out int y, out int z, int sx, int sy, int sz, int dx, int dy, int dz, float t) =>
        (x, y, z) = Parts(VInt3.Lerp(new VInt3(sx, sy, sz), new VInt3(dx, dy, dz), t));

    public static void VInt3_Forward_RotateY(out int x, out int y, out int z, int degree) =>
        (x, y, z) = Parts(VInt3.forward.RotateY(degree));

    /// <summary>The point at that heading from +z, at the same height and distance from the y axis.</summary>
    public static VInt3 RotatePosition(VInt3 position, int degree) => Aimed(position, VInt3.forward.RotateY(degree));

    /// <summary>The point in that direction, at the same height and distance from the y axis.</summary>
    public static VInt3 RotatePositionWithDirection(VInt3 position, int dir_x, int dir_y, int dir_z) =>
        Aimed(position, new VInt3(dir_x, dir_y, dir_z));

    public static void RelativePointWithDirection(
        out int x, out int y, out int z, int sx, int sy, int sz, int dir_x, int dir_y, int dir_z,
        VInt3? relative_center)
    {
        var offset = relative_center is { } centre ? Aimed(centre, new VInt3(dir_x, dir_y, dir_z)) : VInt3.zero;
        (x, y, z) = Parts(new VInt3(sx, sy, sz) + offset);
    }

    public static void GetVInt3TransRight(out int x, out int y, out int z, int fx, int fy, int fz) =>
        GetVint3TransForwardAfterAngle(out x, out y, out z, fx, fy, fz, 90);

    /// <summary>Turns a vector about y, by floating point.</summary>
    public static void GetVint3TransForwardAfterAngle(
        out int x, out int y, out int z, int fx, int fy, int fz, float angle) =>
        (x, y, z) = Parts((VInt3)(Quaternion.AngleAxis(angle, Vector3.Up) * new VInt3(fx, fy, fz).vec3));

    /// <summary>The angle between two vectors in whole degrees.</summary>
    public static int GetAngle(int fx, int fy, int fz, int dx, int dy, int dz) =>
        (int)(VInt3.AngleInt(new VInt3(fx, fy, fz), new VInt3(dx, dy, dz)).nom * 180 / VFactor.pi.nom);

    /// <summary>The <em>squared</em> length.</summary>
    public static long GetMagnitudeLong(int dx, int dy, int dz) => new VInt3(dx, dy, dz).sqrMagnitudeLong;

    /// <summary>Whether the offset d lies in a rectangle ahead, given the forward and right vectors f and r.</summary>
    public static bool RectAttackJudge(
        int fx, int fy, int fz, int rx, int ry, int rz, int dx, int dy, int dz,
        long forwardDistance, long rightDistance)
    {
        var offset = new VInt3(dx, dy, dz);
        var ahead = VInt3.DotLong(new VInt3(fx, fy, fz), offset);
        return ahead >= 1 && ahead <= forwardDistance
            && IsWithinHalf(VInt3.DotLong(new VInt3(rx, ry, rz), offset), rightDistance);
    }

    /// <summary>Whether the offset d lies in a rectangle on the ground that is centred on the attacker.</summary>
    public static bool RectCenterAttackJudge(
        int fx, int fy, int fz, int rx, int ry, int rz, int dx, int dy, int dz,
        long forwardDistance, long rightDistance)
    {
        if (forwardDistance < 2 || rightDistance < 2)
            Log.Error("矩形范围判定：长宽不能为0！");

        var offset = new VInt3(dx, dy, dz);
        return IsWithinHalf(VInt3.DotXZLong(new VInt3(fx, fy, fz), offset), forwardDistance)
            && IsWithinHalf(VInt3.DotXZLong(new VInt3(rx, ry, rz), offset), rightDistance);
    }

    /// <summary>A point on the circle, drawn from <see cref="FrameRandom"/>.</summary>
    public static void GetCircleRandomPos(int fx, int fz, int radius, out int x, out int z)
    {
        IntMath.sincos(out var sin, out var cos, FrameRandom.Range(0, (int)VFactor.twoPi.nom), VFactor.twoPi.den);
        x = fx + radius * (int)cos.nom / SinCosLookupTable.FACTOR;
        z = fz + radius * (int)sin.nom / SinCosLookupTable.FACTOR;
    }

    private static (int, int, int) Parts(VInt3 v) => (v.x, v.y, v.z);

    private static VInt3 Aimed(VInt3 position, VInt3 direction) =>
        direction.NormalizeTo(position.magnitude2D) with { y = position.y };

    private static bool IsWithinHalf(long dot, long distance) => MathF.Abs(dot) <= distance / 2 * (distance / 2);
}
