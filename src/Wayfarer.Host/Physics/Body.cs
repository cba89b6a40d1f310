namespace Wayfarer.Host.Physics;

/// <summary>
/// Lets the simulation move its object in the plane, with the colliders on and below it. Writing the transform's
/// position teleports it. By default it neither falls nor spins; nothing ever bounces.
/// </summary>
public sealed class Body : Behaviour
{
    private const float LeastMass = 0.0001f;

    public BodyKind Kind
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (value != BodyKind.Dynamic)
                Motion?.Stop();
            Motion?.ApplySettings();
        }
    }

    public float Mass
    {
        get;
        set
        {
            field = value > LeastMass ? value : LeastMass;
            Motion?.ApplySettings();
        }
    } = 1;

    public bool Falls
    {
        get;
        set
        {
            field = value;
            Motion?.ApplySettings();
        }
    }

    public bool Spins
    {
        get;
        set
        {
            field = value;
            Motion?.ApplySettings();
        }
    }

    /// <summary>World units a second; zero while it is not running. A value that is not finite is dropped.</summary>
    public Vector2 Velocity
    {
        get => Motion?.Velocity ?? Vector2.Zero;
        set
        {
            if (Motion is not null && float.IsFinite(value.LengthSquared))
                Motion.Velocity = value;
        }
    }

    internal BodyMotion? Motion { get; private set; }

    /// <summary>Asks the cache for its motion, ahead of setting a crowd's velocities one after another.</summary>
    [ScriptHidden]
    public void FetchMotion() => CacheHint.Fetch(Motion);

    /// <summary>The same for the solver's own body, once the motion itself has come.</summary>
    [ScriptHidden]
    public void FetchSolverBody() => CacheHint.Fetch(Motion?.Solved);

    /// <summary>Pushes a dynamic body for the length of the next physics step.</summary>
    public void AddForce(Vector2 force)
    {
        if (Motion is not null && Kind == BodyKind.Dynamic && float.IsFinite(force.LengthSquared))
            Motion.Force += force;
    }

    protected override void OnEnabled() => Motion = Engine.Service<PhysicsWorld>().Solver.Add(this);

    protected override void OnDisabled()
    {
        if (Motion is not null)
            Engine.Service<PhysicsWorld>().Solver.Remove(Motion);
        Motion = null;
    }
}
