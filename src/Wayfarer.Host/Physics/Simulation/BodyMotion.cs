using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Wayfarer.Host.Physics;

/// <summary>Keeps a running body's transform and its counterpart in the solver in step with each other.</summary>
internal sealed class BodyMotion
{
    private readonly Transform _transform;

    // The pose as the transform last reported it: any other pose was written by somebody else.
    private Vector3 _position;
    private Quaternion _rotation;
    private Vector2 _lastMove;

    public BodyMotion(Body body, World world)
    {
        Body = body;
        _transform = body.Transform;
        RememberPose();
        Solved = world.CreateBody(((Vector2)_position).ToSolver(), Angle);
        ApplySettings();
    }

    public Body Body { get; }

    public SolverBody Solved { get; }

    public Vector2 Force { get; set; }

    public Vector2 Velocity
    {
        get => Solved.LinearVelocity.ToHost();
        set => Solved.LinearVelocity = value.ToSolver();
    }

    private float Angle => _rotation.EulerAngles.z * Maths.DegreesToRadians;

    /// <summary>Asks the cache for what a walk over the bodies reads besides the motion itself.</summary>
    public void FetchParts()
    {
        CacheHint.Fetch(_transform);
        CacheHint.Fetch(Solved);
        CacheHint.Fetch(Body);
    }

    public void Stop()
    {
        Solved.ResetDynamics();
        Force = Vector2.Zero;
    }

    /// <summary>Also needed after any change of fixtures, from which the library works out a mass of its own.</summary>
    public void ApplySettings()
    {
        Solved.BodyType = Body.Kind switch
        {
            BodyKind.Dynamic => BodyType.Dynamic,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        Solved.IgnoreGravity = !Body.Falls;
        Solved.FixedRotation = !Body.Spins;
        Solved.ResetMassData();
        if (Body.Kind != BodyKind.Dynamic)
            return;

        var inertiaPerMass = Solved.Inertia / Solved.Mass;
        Solved.Mass = Body.Mass;
        Solved.Inertia = inertiaPerMass * Solved.Mass;
        Solved.Awake = true;
    }

    public void BeforeStep()
    {
        if (_transform.Position != _position || _transform.Rotation != _rotation)
            Teleport();
        if (Force == Vector2.Zero)
            return;
        Velocity += Force * (Clock.PhysicsStep / Solved.Mass);
        Force = Vector2.Zero;
    }

    public void AfterStep()
    {
        var position = Solved.Position.ToHost();
        _lastMove = position - (Vector2)_position;
        if (!Solved.Awake && _lastMove == Vector2.Zero)
            return;
        _transform.Position = new Vector3(position.x, position.y, _position.z);
        if (Body.Spins)
            _transform.EulerAngles = new Vector3(0, 0, Solved.Rotation / Maths.DegreesToRadians);
        RememberPose();
    }

    /// <summary>Draws the body part of the way through its last step, unless it has been teleported since.</summary>
    public void Glide(float blend) =>
        _transform.DrawOffset = _transform.Position == _position ? _lastMove * (blend - 1) : Vector2.Zero;

    private void RememberPose() => (_position, _rotation) = (_transform.Position, _transform.Rotation);

    private void Teleport()
    {
        RememberPose();
        if (!float.IsFinite(_position.x + _position.y))
            return;
        Solved.SetTransform(((Vector2)_position).ToSolver(), Angle);
        Solved.Awake = true;
    }
}
