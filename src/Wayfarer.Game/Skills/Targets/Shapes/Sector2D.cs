namespace Wayfarer.Skills;

/// <summary>A slice of a circle, <c>angle</c> degrees wide around <c>dir</c>. Its straight edges are outside.</summary>
public readonly struct Sector2D(Vector2 center, float radius, float angle, Vector2 dir) : IColliderShape2D
{
    public readonly Vector2 center = center;
    public readonly float radius = radius;
    public readonly float angle = angle;
    public readonly Vector2 dir = dir;

    public bool Overlap(Vector2 pos)
    {
        var offset = pos - center;
        return offset.LengthSquared <= radius * radius && Vector2.Angle(offset, dir) < angle * 0.5f;
    }
}
