/*
 * Compares one physics step of 500 circles in the host engine with the same step in a bare Aether
 * world. HostedCrowd and BareCrowd each build a crowd once and return an action that sets every
 * velocity and then steps; the crowd lives on between calls, so each step carries on from the
 * last. StartOf, VelocityAt, the radius and the step length are shared, which keeps the load
 * comparable. Run warms both up together, times them in turn and judges the round with the middle
 * ratio.
 */
using nkast.Aether.Physics2D.Dynamics;
using Wayfarer.Host.Physics;
using Body = Wayfarer.Host.Physics.Body;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Wayfarer.Bench;

/// <summary>What the host adds to the physics library: the same circling crowd of 500, with and without it.</summary>
internal sealed class BodiesBenchmark : IBenchmark
{
    private const int Count = 500;
    private const int Columns = 25;
    private const float Spacing = 1.2f;
    private const float Radius = 0.5f;
    private const float Speed = 3;
    /// <summary>
    /// Odd, so that index 21 / 2 = 10 is the true middle.
    /// </summary>
    private const int Rounds = 21;
    private const int StepsPerRound = 40;

    public string Name => "host";

    public void Run(Report report)
    {
        using var engine = BenchEngine.Start();
        var (hosted, bare) = (HostedCrowd(engine), BareCrowd());
        Samples.WarmUp(() =>
        {
            hosted();
            bare();
        });

        // Taking turns lets both meet the same load on the machine.
        var rounds = Enumerable.Range(0, Rounds)
            .Select(_ => (Hosted: Time(hosted), Bare: Time(bare)))
            .OrderBy(round => round.Hosted / round.Bare)
            .ToList();
        var median = rounds[Rounds / 2];
        Report.Note("a step of 500 bodies in the host", median.Hosted, "ms");
        Report.Note("a step of 500 bodies in the physics library alone", median.Bare, "ms");
        report.AtMost("host against library", median.Hosted / median.Bare, 1.5, "x");
    }

    private static double Time(Action step) => Samples.Take(StepsPerRound, step).MedianMilliseconds;

    /// <summary>
    /// Fills 20 rows of 25: unit 0 starts at (-14.4, -12) and unit 499 at (14.4, 10.8). Circles 1
    /// across, set 1.2 apart, do not overlap at the start.
    /// </summary>
    private static Vector2 StartOf(int unit) => new Vector2(unit % Columns - 12, unit / Columns - 10) * Spacing;

    // Round the centre and a little towards it, which keeps the crowd moving and in touch.
    private static Vector2 VelocityAt(float x, float y) => new Vector2(-y - x / 4, x - y / 4).Normalized * Speed;

    private static Action HostedCrowd(Engine engine)
    {
        var bodies = new Body[Count];
        for (var i = 0; i < Count; i++)
        {
            var unit = new SceneObject();
            unit.Transform.Position = StartOf(i);
            unit.AddComponent<CircleCollider>().Radius = Radius;
            bodies[i] = unit.AddComponent<Body>();
        }

        return () =>
        {
            // Set afresh before each step, so collisions cannot slow the crowd down and lighten
            // the load over the rounds.
            foreach (var body in bodies)
                body.Velocity = VelocityAt(body.Transform.Position.x, body.Transform.Position.y);
            // Both crowds advance by the same step length, so a call covers equal simulated time
            // on either side.
            engine.Step(Clock.PhysicsStep);
        };
    }

    private static Action BareCrowd()
    {
        // There is no gravity, so the velocities set below and the contacts alone move the
        // circles.
        var world = new nkast.Aether.Physics2D.Dynamics.World(SolverVector.Zero);
        var bodies = new SolverBody[Count];
        for (var i = 0; i < Count; i++)
        {
            bodies[i] = world.CreateBody(ToSolver(StartOf(i)), 0, BodyType.Dynamic);
            // With rotation locked and no friction, a contact only pushes circles apart and never
            // spins them.
            bodies[i].FixedRotation = true;
            bodies[i].CreateCircle(Radius, density: 1).Friction = 0;
        }

        return () =>
        {
            foreach (var body in bodies)
                body.LinearVelocity = ToSolver(VelocityAt(body.Position.X, body.Position.Y));
            world.Step(Clock.PhysicsStep);
        };
    }

    /// <summary>
    /// The host and the library each have a vector type of their own.
    /// </summary>
    private static SolverVector ToSolver(Vector2 vector) => new(vector.x, vector.y);
}
