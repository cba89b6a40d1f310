namespace Wayfarer.Core;

/// <summary>Single-precision helpers for vectors, rounding, layers and cameras.</summary>
public static partial class Game_Math
{
    public static float Dot3(this Vector3 a, in Vector3 b) => Vector3.Dot(a, b);

    public static float Dot3(this Vector3 a, in Vector4 b) => Vector3.Dot(a, b.toVec3());

    public static float DotXZ(this Vector3 a, in Vector3 b) => Vector2.Dot(a.xz(), b.xz());

    public static Vector3 Mul(this Vector3 a, in Vector3 b) => Vector3.Scale(a, b);

    public static Vector3 Mul(this Vector3 a, in Vector3 b, float f) => Vector3.Scale(a, b) * f;

    public static float XZSqrMagnitude(this Vector3 a, in Vector3 b) => (a - b).xz().LengthSquared;

    public static Vector2 xz(this Vector3 a) => new(a.x, a.z);

    /// <summary>The components with all their digits.</summary>
    public static string ToString2(this Vector3 a) => $"({a.x},{a.y},{a.z})";

    public static Vector3 toVec3(this Vector4 a) => new(a.x, a.y, a.z);

    public static Vector4 toVec4(this Vector3 v, float a) => new(v.x, v.y, v.z, a);

    /// <summary>Turns +z towards +x by an angle in radians.</summary>
    public static Vector3 RotateY(this Vector3 v, float angle)
    {
        var turned = v.xz().RotateZ(-angle);
        return new Vector3(turned.x, v.y, turned.y);
    }

    public static Vector2 Lerp(Vector2 left, Vector2 right, float lerp) => Vector2.Lerp(left, right, lerp);

    public static Vector3 Lerp(Vector3 left, Vector3 right, float lerp) => Vector3.Lerp(left, right, lerp);

    public static Vector4 Lerp(Vector4 left, Vector4 right, float lerp) => Vector4.Lerp(left, right, lerp);

    /// <summary>Rounds halves away from zero.</summary>
    public static int RoundToInt(double x) => (int)(x < 0 ? x - 0.5 : x + 0.5);

    /// <inheritdoc cref="RoundToInt"/>
    public static double Round(double x) => RoundToInt(x);

    /// <summary>Whether a matrix turns space inside out. One with a collapsed axis does not.</summary>
    public static bool isMirror(Affine m) =>
        Vector3.Dot(m.AxisZ.Normalized, Vector3.Cross(m.AxisX, m.AxisY).Normalized) < 0;

    /// <summary>Shifts the view sideways: 1 puts its right edge on the camera's axis, -1 its left edge.</summary>
    public static void SetOffsetX(this Camera camera, float offsetX)
    {
        var height = 2 * MathF.Tan(camera.FieldOfView * Maths.DegreesToRadians * 0.5f) * camera.NearClip;
        var width = height * camera.Aspect;
        var right = (width - Maths.Clamp(offsetX, -1, 1) * width) * 0.5f;
        camera.SetPerspectiveOffCenter(right - width, right, -height / 2, height / 2, camera.NearClip, camera.FarClip);
    }

    /// <summary>Gives the camera the frustum with those edges on its near plane.</summary>
    public static void SetPerspectiveOffCenter(
        this Camera camera, float left, float right, float bottom, float top, float near, float far) =>
        camera.Projection = new System.Numerics.Matrix4x4
        {
            M11 = 2 * near / (right - left),
            M22 = 2 * near / (top - bottom),
            M31 = (right + left) / (right - left),
            M32 = (top + bottom) / (top - bottom),
            M33 = (far + near) / (near - far),
            M34 = -1,
            M43 = 2 * far * near / (near - far),
        };
}
