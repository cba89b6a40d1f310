/*
 * Stores a centre and a full size, and works out the corners from them on each access.
 */
namespace Wayfarer.Host;

/// <summary>An upright box in space.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    public readonly Vector3 Extents => Size * 0.5f;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>
    /// Clamping leaves a point inside or on a face unchanged.
    /// </summary>
    public readonly bool Contains(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max).Equals(point);
}
