namespace Wayfarer.Host;

/// <summary>Grows to the smallest rectangle around the points that it is shown.</summary>
internal struct Extent
{
    private Vector2 _min;
    private Vector2 _max;
    private bool _hasPoints;

    public readonly Rect Rect => Rect.FromCorners(_min, _max);

    public void Include(Vector2 point, float radius = 0)
    {
        var (min, max) = (point - Vector2.One * radius, point + Vector2.One * radius);
        (_min, _max) = _hasPoints ? (Vector2.Min(_min, min), Vector2.Max(_max, max)) : (min, max);
        _hasPoints = true;
    }

    /// <summary>The rectangle of a transform's own space that lies around a world rectangle.</summary>
    public static Rect InSpaceOf(Transform transform, Rect world)
    {
        var extent = new Extent();
        foreach (var corner in (ReadOnlySpan<Vector2>)
            [world.Min, world.Max, new(world.XMin, world.YMax), new(world.XMax, world.YMin)])
            extent.Include(transform.InverseTransformPoint(corner));
        return extent.Rect;
    }
}
