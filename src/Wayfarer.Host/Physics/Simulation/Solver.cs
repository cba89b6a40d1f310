using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;

namespace Wayfarer.Host.Physics;

/// <summary>
/// Drives the physics library. No game code runs while it steps, and triggers and queries never reach it, so its
/// locked world and its sensors concern nobody else.
/// </summary>
internal sealed class Solver
{
    private const float Gravity = -9.81f;
    private const int MostSubSteps = 8;

    // A crowd's motions, transforms and solver bodies lie apart and no longer stay in the cache from one walk to the
    // next: each walk asks for a motion some bodies ahead, and for its parts once the motion itself has come.
    private const int MotionsAhead = 6;
    private const int PartsAhead = 3;

    private readonly PhysicsWorld _physics;
    private readonly World _world = new(new Vector2(0, Gravity).ToSolver());
    private readonly Queue<Collider> _changed = [];
    private readonly CrowdContacts _crowd;
    private Transform? _beingMoved;

    public Solver(PhysicsWorld physics, Action<Collider, Collider> onContact)
    {
        _physics = physics;
        _world.ContactManager.BeginContact = contact =>
        {
            onContact((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
            return true;
        };
        _crowd = new CrowdContacts(_world.ContactManager);
    }

    public List<BodyMotion> Bodies { get; } = [];

    public BodyMotion Add(Body body)
    {
        var motion = new BodyMotion(body, _world);
        Bodies.Add(motion);
        CheckCollidersOf(body);
        return motion;
    }

    public void Remove(BodyMotion motion)
    {
        Bodies.Remove(motion);
        _world.Remove(motion.Solved);
        motion.Body.Transform.DrawOffset = Vector3.Zero;
        CheckCollidersOf(motion.Body);
    }

    public static void Remove(Collider collider)
    {
        collider.Fixtures?.Remove();
        collider.Fixtures = null;
    }

    /// <summary>Has the collider's fixtures made anew before the next step.</summary>
    public void Rebuild(Collider collider)
    {
        Remove(collider);
        _changed.Enqueue(collider);
    }

    /// <summary>Has a moved collider's fixtures checked before the next step, unless the solver moved it.</summary>
    public void Follow(Collider collider)
    {
        if (collider.Fixtures is not null && collider.Transform != _beingMoved)
            _changed.Enqueue(collider);
    }

    public void Step()
    {
        var topSpeedSquared = 0f;
        var walked = 0;
        foreach (var motion in Bodies)
        {
            FetchAhead(walked++);
            motion.BeforeStep();
            topSpeedSquared = Math.Max(topSpeedSquared, motion.Velocity.LengthSquared);
        }

        UpdateFixtures();
        if (Bodies.Count > 0)
            Simulate(MathF.Sqrt(topSpeedSquared));

        walked = 0;
        foreach (var motion in Bodies)
        {
            FetchAhead(walked++);
            _beingMoved = motion.Body.Transform;
            motion.AfterStep();
        }

        _beingMoved = null;
    }

    public void Glide()
    {
        var blend = Clock.PhysicsBlend;
        var walked = 0;
        foreach (var motion in Bodies)
        {
            FetchAhead(walked++);
            motion.Glide(blend);
        }
    }

    private void FetchAhead(int walked)
    {
        var count = Bodies.Count;
        if (walked + MotionsAhead < count)
            CacheHint.Fetch(Bodies[walked + MotionsAhead]);
        if (walked + PartsAhead < count)
            Bodies[walked + PartsAhead].FetchParts();
    }

    // The library caps the way that a body goes in one step, so a fast one needs several.
    private void Simulate(float topSpeed)
    {
        var needed = Maths.CeilToInt(topSpeed * Clock.PhysicsStep / Settings.MaxTranslation);
        var steps = Math.Clamp(needed, 1, MostSubSteps);
        for (var i = 0; i < steps; i++)
        {
            try
            {
                _world.Step(Clock.PhysicsStep / steps);
            }
            finally
            {
                _crowd.PutBack();
            }
        }
    }

    private void CheckCollidersOf(Body body)
    {
        foreach (var collider in body.GetComponentsInChildren<Collider>())
            _changed.Enqueue(collider);
    }

    private void UpdateFixtures()
    {
        while (_changed.TryDequeue(out var collider))
        {
            if (!collider.IsRunning || collider.IsTrigger)
                continue;
            var motion = collider.GetComponentInParents<Body>()?.Motion;
            if (collider.Fixtures?.StillFit(collider, motion) == true)
                continue;
            Remove(collider);
            collider.Fixtures = new Fixtures(collider, motion, _world, _physics.CollisionMaskOf(collider));
        }
    }
}
