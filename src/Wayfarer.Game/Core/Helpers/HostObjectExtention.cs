/*
 * Compares component by component, with a difference equal to the tolerance still passing, and
 * reports a host object as null once it is not alive.
 */
namespace Wayfarer.Core;

/// <summary>Comparisons within a tolerance, and the test by which scripts recognise a destroyed object.</summary>
[ScriptCallable]
public static class HostObjectExtention
{
    public static bool IsApproximately(this float p0, float p1, float approximately) =>
        MathF.Abs(p0 - p1) <= approximately;

    public static bool IsApproximately(this Vector2 p0, Vector2 p1, float approximately) =>
        p0.x.IsApproximately(p1.x, approximately) && p0.y.IsApproximately(p1.y, approximately);

    /// <summary>
    /// The casts select the Vector2 overload; without them this method would call itself endlessly.
    /// </summary>
    public static bool IsApproximately(this Vector3 p0, Vector3 p1, float approximately) =>
        IsApproximately((Vector2)p0, (Vector2)p1, approximately) && p0.z.IsApproximately(p1.z, approximately);

    public static bool IsNull([NotNullWhen(false)] this HostObject? o) => !o.IsAlive();
}
