using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Wayfarer.Host.Physics;

/// <summary>The solver's copy of one solid collider, fixed to its body or, for a wall, to the ground.</summary>
internal sealed class Fixtures
{
    private const float Density = 1;

    // The library cannot tell points apart that are nearer than this, in world units.
    private const float Resolution = 0.005f;

    private readonly BodyMotion? _motion;
    private readonly SolverBody _carrier;
    private readonly List<Fixture> _fixtures = [];
    private readonly List<(Vector2 Point, float Radius)> _outline = [];

    public Fixtures(Collider collider, BodyMotion? motion, World world, int collisionMask)
    {
        _motion = motion;
        _carrier = motion?.Solved ?? world.CreateBody();
        foreach (var shape in collider.Shapes)
        {
            foreach (var point in shape.Points)
                _outline.Add((OnCarrier(point), shape.Radius));
            if (Convert(shape) is not { } converted)
                continue;
            var fixture = _carrier.CreateFixture(converted);
            fixture.Tag = collider;
            fixture.Friction = collider.Friction;
            fixture.CollisionCategories = (Category)(1 << collider.SceneObject.Layer);
            fixture.CollidesWith = (Category)collisionMask;
            _fixtures.Add(fixture);
        }

        motion?.ApplySettings();
    }

    /// <summary>Whether the collider still lies on the same body as it did, so that its contacts can be kept.</summary>
    public bool StillFit(Collider collider, BodyMotion? motion)
    {
        if (motion != _motion)
            return false;
        var next = 0;
        foreach (var shape in collider.Shapes)
        {
            foreach (var point in shape.Points)
            {
                var (was, radius) = _outline[next++];
                if (Vector2.Distance(was, OnCarrier(point)) + Math.Abs(radius - shape.Radius) > Resolution)
                    return false;
            }
        }

        return true;
    }

    public void Remove()
    {
        // The solver's scratch arrays go on pointing at removed bodies, and would keep their whole objects alive.
        _fixtures.ForEach(static fixture => fixture.Tag = null);
        if (_carrier.World is not { } world)
            return;
        if (_motion is null)
        {
            world.Remove(_carrier);
            return;
        }

        _fixtures.ForEach(_carrier.Remove);
        _motion.ApplySettings();
    }

    private Vector2 OnCarrier(Vector2 point) => _carrier.GetLocalPoint(point.ToSolver()).ToHost();

    private SolverShape? Convert(Shape shape)
    {
        if (shape.IsDisc)
        {
            var centre = OnCarrier(shape.Points[0]).ToSolver();
            return shape.Radius > Resolution ? new CircleShape(shape.Radius, Density) { Position = centre } : null;
        }

        var corners = DistinctCorners(shape);
        if (corners.Count < 3 || !(corners.GetArea() > Resolution * Resolution))
            return null;
        corners.ForceCounterClockWise();

        // The library would silently replace a concave polygon by its hull; as a closed line it keeps its form.
        return corners.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && corners.IsConvex()
            ? new PolygonShape(corners, Density)
            : new ChainShape(corners, createLoop: true);
    }

    private Vertices DistinctCorners(Shape shape)
    {
        var corners = new Vertices();
        var previous = shape.Points[^1];
        foreach (var point in shape.Points)
        {
            if (Vector2.Distance(point, previous) <= Resolution)
                continue;
            corners.Add(OnCarrier(point).ToSolver());
            previous = point;
        }

        return corners;
    }
}
