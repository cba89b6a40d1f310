/*
 * Holds the box as a centre line with a width, and tests a point by splitting its offset from the
 * line's start into parts along and across it.
 */
namespace Wayfarer.Skills;

/// <summary>A box along a line, edges included.</summary>
public readonly struct Obb2D : IColliderShape2D
{
    public readonly Vector2 from;
    public readonly Vector2 to;
    public readonly float width;
    public readonly Vector2 dir;

    public Obb2D(Vector2 center, Vector2 dir, float length, float width)
    {
        this.dir = dir.SimpleNormalized();
        this.width = width;
        from = center - this.dir * (length * 0.5f);
        to = center + this.dir * (length * 0.5f);
    }

    public Obb2D(Vector2 from, Vector2 to, float width)
    {
        (this.from, this.to, this.width) = (from, to, width);
        dir = (to - from).SimpleNormalized();
    }

    public bool Overlap(Vector2 pos)
    {
        var offset = pos - from;
        var along = Vector2.Dot(offset, dir);
        // The sign test is needed because squaring would let points behind the start pass. With
        // length 4 and width 2, a point 3 along and 1 across is inside.
        return along >= 0
            && along * along <= (to - from).LengthSquared
            && MathF.Abs(Vector2.Cross(offset, dir)) <= width * 0.5f;
    }
}
