namespace Wayfarer.Host;

/// <summary>An upright rectangle, given by its bottom left corner and its size.</summary>
public record struct Rect
{
    public float x;
    public float y;
    public float Width;
    public float Height;

    public Rect(float x, float y, float width, float height) => (this.x, this.y, Width, Height) = (x, y, width, height);

    public Rect(Vector2 min, Vector2 size) : this(min.x, min.y, size.x, size.y)
    {
    }

    public readonly float XMin => x;
    public readonly float YMin => y;
    public readonly float XMax => x + Width;
    public readonly float YMax => y + Height;
    public readonly Vector2 Min => new(x, y);
    public readonly Vector2 Max => new(XMax, YMax);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => new(x + Width / 2f, y + Height / 2f);

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>The left and bottom edges are inside, the right and top ones are not.</summary>
    public readonly bool Contains(Vector2 point) => point.x >= x && point.x < XMax && point.y >= y && point.y < YMax;

    /// <summary>Rectangles that only touch do not overlap.</summary>
    public readonly bool Overlaps(Rect other) => other.XMax > x && other.x < XMax && other.YMax > y && other.y < YMax;

    /// <summary>The area that both cover; it has no size when there is none.</summary>
    public readonly Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return FromCorners(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    public override readonly string ToString() => $"({x:F2}, {y:F2}, {Width:F2} x {Height:F2})";
}
