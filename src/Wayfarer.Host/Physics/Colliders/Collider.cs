namespace Wayfarer.Host.Physics;

/// <summary>
/// An area in the plane that follows its transform. It moves with the <see cref="Physics.Body"/> on its object or
/// above it; without one it is a wall. A trigger blocks nothing and is only noticed.
/// </summary>
public abstract class Collider : Behaviour
{
    private PhysicsWorld? _world;
    private ColliderLayer? _layer;
    private Shape[]? _shapes;
    private bool _isPlaced;

    public Vector2 Offset
    {
        get;
        set => Reshape(ref field, value);
    }

    public bool IsTrigger
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>0 slides freely, 1 grips. Where two colliders touch, their geometric mean counts.</summary>
    public float Friction
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Its counterpart in the solver, while it has one.</summary>
    internal Fixtures? Fixtures { get; set; }

    internal Shape[] Shapes
    {
        get
        {
            _shapes ??= MakeShapes();
            if (!_isPlaced)
            {
                foreach (var shape in _shapes)
                    shape.Place(Transform, Offset);
            }

            // Only a running collider hears of its transform's moves.
            _isPlaced = _world is not null;
            return _shapes;
        }
    }

    /// <summary>Whether the collider is running and covers a point of the world.</summary>
    public bool Contains(Vector2 point)
    {
        if (_world is null)
            return false;
        foreach (var shape in Shapes)
        {
            if (shape.Contains(point))
                return true;
        }

        return false;
    }

    /// <summary>Whether both colliders are running and share a point.</summary>
    public bool Overlaps(Collider other)
    {
        if (_world is null || other._world is null)
            return false;
        foreach (var shape in Shapes)
        {
            foreach (var otherShape in other.Shapes)
            {
                if (shape.Overlaps(otherShape))
                    return true;
            }
        }

        return false;
    }

    internal override void OnLayerChanged()
    {
        if (_world is null)
            return;
        _layer!.Remove(this);
        JoinLayer(_world);
    }

    protected override void OnEnabled()
    {
        _world = Engine.Service<PhysicsWorld>();
        JoinLayer(_world);
        Transform.Moved += OnMoved;
    }

    protected override void OnDisabled()
    {
        Transform.Moved -= OnMoved;
        _layer?.Remove(this);
        if (_world is not null)
            Solver.Remove(this);
        (_world, _layer, _isPlaced) = (null, null, false);
    }

    private protected abstract Shape[] MakeShapes();

    private protected void Reshape<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Reshape();
    }

    private protected void Reshape()
    {
        (_shapes, _isPlaced) = (null, false);
        _layer?.Invalidate();
        _world?.Solver.Rebuild(this);
    }

    private void JoinLayer(PhysicsWorld world)
    {
        _layer = world.Layer(SceneObject.Layer);
        _layer.Add(this);
        world.Solver.Rebuild(this);
    }

    private void OnMoved()
    {
        _isPlaced = false;
        _layer?.Invalidate();
        _world?.Solver.Follow(this);
    }
}
