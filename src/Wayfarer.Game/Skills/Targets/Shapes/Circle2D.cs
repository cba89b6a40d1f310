/*
 * Compares squared distances, which spares a square root; with a radius of zero only the centre
 * itself overlaps.
 */
namespace Wayfarer.Skills;

/// <summary>A circle, edge included.</summary>
public readonly struct Circle2D(Vector2 center, float radius) : IColliderShape2D
{
    public readonly Vector2 center = center;
    public readonly float radius = radius;

    public bool Overlap(Vector2 pos) => (pos - center).LengthSquared <= radius * radius;
}
