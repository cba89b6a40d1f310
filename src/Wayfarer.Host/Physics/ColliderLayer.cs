namespace Wayfarer.Host.Physics;

/// <summary>The running colliders of one layer. Their grid is brought up to date only when a ray needs it.</summary>
internal sealed class ColliderLayer
{
    private readonly ShapeGrid _grid = new();
    private bool _isGridStale;

    public List<Collider> Colliders { get; } = [];

    public void Add(Collider collider)
    {
        Colliders.Add(collider);
        Invalidate();
    }

    public void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        Invalidate();
    }

    public void Invalidate() => _isGridStale = true;

    public bool AnyTouches(Vector2 from, Vector2 to)
    {
        if (_isGridStale)
            _grid.Rebuild(Colliders);
        _isGridStale = false;
        return _grid.AnyTouches(from, to);
    }
}
