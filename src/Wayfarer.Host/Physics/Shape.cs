namespace Wayfarer.Host.Physics;

/// <summary>
/// One solid area of a collider in world space: a disc (one point and a radius) or a polygon, which may be concave.
/// Queries use these rather than the solver's shapes, so they are exact and need no step to be up to date.
/// </summary>
internal sealed class Shape(Vector2[] localPoints, float localRadius = 0)
{
    private readonly Vector2[] _points = new Vector2[localPoints.Length];

    public ReadOnlySpan<Vector2> Points => _points;

    public float Radius { get; private set; }

    public Box Box { get; private set; }

    public bool IsDisc => _points.Length == 1;

    public static Shape Rectangle(Vector2 centre, Vector2 size)
    {
        var (half, mirrored) = (size / 2, new Vector2(size.x, -size.y) / 2);
        return new Shape([centre - half, centre + mirrored, centre + half, centre - mirrored]);
    }

    public void Place(Transform transform, Vector2 offset)
    {
        if (IsDisc)
        {
            var scale = transform.WorldScale;
            Radius = Math.Abs(localRadius) * Math.Max(Math.Abs(scale.x), Math.Abs(scale.y));
        }

        Box = Box.Empty;
        for (var i = 0; i < _points.Length; i++)
        {
            _points[i] = transform.TransformPoint(localPoints[i] + offset);
            Box = Box.Including(Box.Around(_points[i], Radius));
        }
    }

    public bool Contains(Vector2 point) => Box.Touches(Box.Around(point))
        && (IsDisc ? (point - _points[0]).LengthSquared <= Radius * Radius : Encloses(point));

    /// <summary>Whether any point of the segment, its start included, lies in the shape.</summary>
    public bool Touches(Vector2 from, Vector2 to)
    {
        if (IsDisc)
            return Segments.DistanceSquared(_points[0], from, to) <= Radius * Radius;

        for (int i = 0, previous = _points.Length - 1; i < _points.Length; previous = i++)
        {
            if (Segments.Cross(from, to, _points[previous], _points[i]))
                return true;
        }

        return Contains(from);
    }

    public bool Overlaps(Shape other)
    {
        if (!Box.Touches(other.Box))
            return false;
        if (IsDisc && other.IsDisc)
            return Vector2.Distance(_points[0], other._points[0]) <= Radius + other.Radius;
        if (IsDisc)
            return other.Overlaps(this);

        for (int i = 0, previous = _points.Length - 1; i < _points.Length; previous = i++)
        {
            if (other.Touches(_points[previous], _points[i]))
                return true;
        }

        return Contains(other._points[0]);
    }

    // A point is inside when the outline is crossed an odd number of times to its right.
    private bool Encloses(Vector2 point)
    {
        var inside = false;
        for (int i = 0, previous = _points.Length - 1; i < _points.Length; previous = i++)
        {
            var (a, b) = (_points[previous], _points[i]);
            if (a.y > point.y != b.y > point.y && point.x < a.x + (b.x - a.x) * (point.y - a.y) / (b.y - a.y))
                inside = !inside;
        }

        return inside;
    }
}
