/*
 * Places, turns and scales scene objects for scripts that pass plain numbers, and offers some
 * vector arithmetic beside it. The setters build a vector or quaternion and assign it in local or
 * world space; Turn makes that choice for rotations, and TurnPartly first blends from the current
 * one. Several methods leave their input or result in the shared static fields, where the next
 * such call overwrites it, so a script must read a field before it calls again.
 */
namespace Orvel;

// Positions, rotations and scales in world units and degrees.
public static partial class Utils
{
    /// <summary>
    /// The dot product of two unit quaternions is the cosine of half the angle between them, so
    /// this treats rotations less than about 0.16 degrees apart as the same.
    /// </summary>
    private const float SameRotationDot = 0.999999f;

    // The values that were last set or read, which scripts may use in place of making their own.
    public static Vector2 Vec2Param;
    public static Vector3 VecParam;
    public static Vector3 VecParam_2;
    public static Quaternion QuaParam = Quaternion.Identity;

    public static void SetPosition(SceneObject go, float x, float y, float z, bool is_local)
    {
        VecParam = new Vector3(x, y, z);
        if (is_local)
            go.Transform.LocalPosition = VecParam;
        else
            go.Transform.Position = VecParam;
    }

    public static void GetPosition(SceneObject go, out float x, out float y, out float z, bool is_local) =>
        (x, y, z) = Remember(is_local ? go.Transform.LocalPosition : go.Transform.Position);

    public static void SetScale(SceneObject go, float scale) =>
        go.Transform.LocalScale = VecParam = Vector3.One * scale;

    public static void SetRotation(SceneObject go, float x, float y, float z, float w, bool is_local) =>
        Turn(go, QuaParam = new Quaternion(x, y, z, w), is_local);

    /// <summary>
    /// Unlike SetRotation, this leaves QuaParam as it was.
    /// </summary>
    public static void SetRotationByEuler(SceneObject go, float dx, float dy, float dz, bool is_local) =>
        Turn(go, Quaternion.Euler(dx, dy, dz), is_local);

    public static void SetRotationByDir(SceneObject go, float dir_x, float dir_y, float dir_z, bool is_local) =>
        Turn(go, Quaternion.Look(VecParam = new Vector3(dir_x, dir_y, dir_z)), is_local);

    public static void SetRotationByFormTo(
        SceneObject go, float f_x, float f_y, float f_z, float t_x, float t_y, float t_z, bool is_local)
    {
        (VecParam, VecParam_2) = (new Vector3(f_x, f_y, f_z), new Vector3(t_x, t_y, t_z));
        Turn(go, Quaternion.FromTo(VecParam, VecParam_2), is_local);
    }

    public static void RotationLerpByEuler(SceneObject go, float dx, float dy, float dz, float t, bool is_local) =>
        TurnPartly(go, Quaternion.Euler(dx, dy, dz), t, is_local);

    public static void RotationLerpByDir(SceneObject go, float dx, float dy, float dz, float t, bool is_local) =>
        TurnPartly(go, Quaternion.Look(VecParam = new Vector3(dx, dy, dz)), t, is_local);

    /// <summary>
    /// Moves the object and also hands back the local position it was given. Remember has to run
    /// first, as the assignment takes its value from VecParam.
    /// </summary>
    public static void LocalPositionLerp(
        out float x, out float y, out float z, SceneObject go, float dx, float dy, float dz, float t)
    {
        (x, y, z) = Remember(Vector3.Lerp(go.Transform.LocalPosition, new Vector3(dx, dy, dz), t));
        go.Transform.LocalPosition = VecParam;
    }

    public static void MathLerp(out float value, float s_value, float d_value, float t) =>
        value = Maths.Lerp(s_value, d_value, t);

    public static void GetVecNormalize(out float x, out float y, out float z, float sx, float sy, float sz) =>
        (x, y, z) = Remember(new Vector3(sx, sy, sz).Normalized);

    /// <summary>Turns counter-clockwise by <em>half</em> of the degrees.</summary>
    public static Vector2 RotatePosition2D(float x, float y, float degree)
    {
        // Dividing by 360 in place of 180 halves the angle: a degree of 180 makes a quarter turn,
        // which takes (1, 0) to (0, 1).
        var (sin, cos) = Math.SinCos((float)(degree * Math.PI / 360));
        return new Vector2((float)(x * cos - y * sin), (float)(x * sin + y * cos));
    }

    /// <summary>Spins clockwise about z for some milliseconds, at so many degrees a second.</summary>
    public static void RotateTransform(Transform transform, float delta_time, float ext_param) =>
        transform.Rotate(new Vector3(0, 0, -ext_param * delta_time / Rate.MillisecondsPerSecond));

    /// <summary>Turns about y to face a direction, at degrees a second for milliseconds; true once it does.</summary>
    public static bool RotateToward(Transform transform, int x, int y, int z, int rotateSpeed, int dt)
    {
        vDirection = new VInt3(x, y, z);
        // A zero direction has no heading, so the rotation stays and the turn counts as done.
        if (vDirection == VInt3.zero)
            return true;

        // The angle between two vectors does not tell left from right, so a negative x takes the
        // rest of the full circle: (-1000, 0, 0) is 90 degrees from forward and becomes 270.
        var heading = VInt3.AngleInt(vDirection, VInt3.forward);
        if (x < 0)
            heading = VFactor.twoPi - heading;

        var target = Quaternion.AngleAxis(heading.single * Maths.RadiansToDegrees, Vector3.Up);
        // A quaternion and its negative are the same rotation, hence the absolute value. The cap
        // at 1 keeps a rounding error from making Acos return NaN.
        var closeness = MathF.Min(MathF.Abs(Quaternion.Dot(transform.Rotation, target)), 1);
        var degreesLeft = 2 * MathF.Acos(closeness) * Maths.RadiansToDegrees;
        // The part of the remaining angle that this step covers: at 90 degrees a second, 100 ms
        // allow 9 degrees, which is 0.1 of a remaining 90. With nothing left the division has no
        // usable result, but the closeness test below then picks the target and ignores the share.
        var share = MathF.Min(1, Rate.Seconds(rotateSpeed * dt) / degreesLeft);
        var turned = closeness > SameRotationDot
            ? target
            : Quaternion.SlerpUnclamped(transform.Rotation, target, share);
        transform.Rotation = turned;
        // Tested after the step, so the call that arrives already returns true.
        return MathF.Abs(Quaternion.Dot(target, turned)) > SameRotationDot;
    }

    /// <summary>The world position plus an offset that is turned by the <em>local</em> rotation.</summary>
    public static Vector3 TransformPoint(Transform transform, Vector3? relative_center) =>
        transform.Position + transform.LocalRotation * (relative_center ?? Vector3.Zero);

    /// <summary>
    /// Keeps the vector in VecParam before splitting it into the numbers that scripts take.
    /// </summary>
    private static (float, float, float) Remember(Vector3 result)
    {
        VecParam = result;
        return (result.x, result.y, result.z);
    }

    private static void Turn(SceneObject go, Quaternion rotation, bool isLocal)
    {
        if (isLocal)
            go.Transform.LocalRotation = rotation;
        else
            go.Transform.Rotation = rotation;
    }

    /// <summary>
    /// Blends from the current rotation in the same space that it writes to. Repeated calls with
    /// one t therefore each cover a part of what is left, not equal steps.
    /// </summary>
    private static void TurnPartly(SceneObject go, Quaternion target, float t, bool isLocal) =>
        Turn(go, Quaternion.Lerp(isLocal ? go.Transform.LocalRotation : go.Transform.Rotation, target, t), isLocal);
}
