/*
 * Runs bodies through the engine and checks where they end up, how fast they move and what they
 * are told of contacts and triggers. A test sets its scene with the helpers of PhysicsTest, steps
 * the engine and compares the outcome with plain arithmetic. The numbers rest on a physics step of
 * 0.02 seconds and a circle radius of 0.5. Tests that need gravity set Falls.
 */
using Wayfarer.Host.Physics;

namespace Wayfarer.Host.Tests.Physics;

public sealed class BodyTests : PhysicsTest
{
    /// <summary>
    /// The boxes lie side by side with their tops at y = 0, so a catch on a seam would show as lost
    /// way. 100 steps of 0.02 seconds at speed 4 make 8, and the circle rests at its radius, 0.5.
    /// </summary>
    [Fact]
    public void ACircleSlidesAlongAWallOfManyBoxesAtFullPace()
    {
        var wall = Place<CompositeCollider>(0, 0);
        wall.Boxes = [.. Enumerable.Range(-2, 20).Select(x => new Rect(x, -1, 1, 1))];
        wall.Rebuild();
        var body = Circle(0, 1);

        Drive(body, new Vector2(4, -4), 100);

        Assert.Equal(8, body.Transform.Position.x, 0.3f);
        Assert.Equal(0.5f, body.Transform.Position.y, 0.03f);
        Assert.Equal(Quaternion.Identity, body.Transform.Rotation);
    }

    /// <summary>
    /// The pace of 4 is shared by mass, as 4 / (1 + otherMass): over one second an equal mass
    /// leaves 2 units, a mass of 100 leaves 0.04.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 3.96f)]
    [InlineData(1, 2)]
    [InlineData(100, 0.04f)]
    public void CirclesPushEachOtherByMass(float otherMass, float expectedWay)
    {
        var (pusher, other) = (Circle(0, 0), Circle(0.999f, 0, otherMass));
        for (var i = 0; i < 50; i++)
        {
            // Otherwise the other circle would keep the speed it was given and need no more
            // pushing.
            other.Velocity = Vector2.Zero;
            Drive(pusher, new Vector2(4, 0), 1);
        }

        Assert.Equal(expectedWay, pusher.Transform.Position.x, 0.1f);
    }

    [Fact]
    public void APileOfSixtyComesToRestAndFallsWhenItsFloorGoes()
    {
        var floor = Wall(0, -0.5f, 12, 1);
        Wall(-4.5f, 10, 1, 20);
        Wall(4.5f, 10, 1, 20);
        // Ten rows of six, where the integer division i / 6 gives the row. The random shift keeps
        // the columns from standing exactly upright.
        var pile = Enumerable.Range(0, 60)
            .Select(i => Circle(i % 6 * 1.2f - 3 + Rng.Range(-0.1f, 0.1f), 1 + i / 6 * 1.2f))
            .ToList();
        foreach (var body in pile)
        {
            (body.Falls, body.Spins) = (true, true);
            body.GetComponent<Collider>()!.Friction = floor.Friction = 0.4f;
        }

        StepSeconds(20);
        Assert.All(pile, body => Assert.InRange(body.Velocity.Length, 0, 0.02f));
        Assert.All(pile, body => Assert.InRange(body.Transform.Position.y, 0.45f, 9));

        floor.Enabled = false;
        StepSeconds(3);
        Assert.All(pile, body => Assert.True(body.Transform.Position.y < 0));
    }

    [Fact]
    public void APushReachesTheFarEndOfARowAtRestInItsFirstStep()
    {
        // Neighbours overlap by 0.01, so they need time to part before the last one's resting
        // place is noted.
        var row = Enumerable.Range(0, 4).Select(i => Circle(i * 0.99f, 0)).ToList();
        StepSeconds(2);
        var restingAt = row[^1].Transform.Position.x;

        Drive(row[0], new Vector2(2, 0), 1);
        Assert.True(row[^1].Transform.Position.x > restingAt);
    }

    /// <summary>
    /// The hollow's floor is at y = 1, so the circle rests at 1 plus its radius. A wall filled out
    /// to its convex outline would hold it at 4.5 instead.
    /// </summary>
    [Fact]
    public void AConcaveWallKeepsItsHollowAndAGrownCircleIsLifted()
    {
        Place<PolygonCollider>(0, 0).Points = Cup;
        var body = Circle(0, 6);
        body.Falls = true;
        StepSeconds(2);
        Assert.Equal(1.5f, body.Transform.Position.y, 0.03f);

        body.GetComponent<CircleCollider>()!.Radius = 0.8f;
        StepSeconds(1);
        Assert.Equal(1.8f, body.Transform.Position.y, 0.03f);
    }

    /// <summary>
    /// One step at 250 covers 5 units, past the whole wall. The NaN is ignored and the former
    /// velocity stays, so the second step adds another 5.
    /// </summary>
    [Fact]
    public void MovesWithoutAColliderAtAnySpeedAndDropsVelocitiesThatAreNotFinite()
    {
        Wall(3, 0, 1, 10);
        var body = Circle(0, 0);
        body.GetComponent<Collider>()!.Enabled = false;
        Drive(body, new Vector2(250, 0), 1);
        Drive(body, new Vector2(float.NaN, 0), 1);
        Assert.Equal(10, body.Transform.Position.x, 0.001f);
    }

    /// <summary>
    /// The wall's near face is at x = 2.5, which stops a circle's centre at 2. The ignored layer
    /// travels the full 50 * 0.02 * 10 = 10.
    /// </summary>
    [Theory]
    [InlineData("Character", 2)]
    [InlineData("Hide", 10)]
    public void TheLayerMatrixLetsALayerThroughWalls(string layer, float expectedWay)
    {
        new TestContent()
            .AddBuiltIn("LayerMatrix.asset", """{ "$type": "LayerMatrix", "ignore": { "Terrain": ["Hide"] } }""")
            .Install();
        Wall(3, 0, 1, 10);
        var body = Circle(0, 0, layer: layer);
        Drive(body, new Vector2(10, 0), 50);
        Assert.Equal(expectedWay, body.Transform.Position.x, 0.03f);
    }

    /// <summary>
    /// After 1.25 steps the body stands at 0.2 but is drawn a quarter of the way there, at 0.05,
    /// hence the offset of -0.15. A teleport must not be smoothed, and it keeps the velocity and z.
    /// </summary>
    [Fact]
    public void IsDrawnBetweenItsStepsExceptAfterATeleport()
    {
        var body = Circle(0, 0);
        body.Velocity = new Vector2(10, 0);
        Engine.Step(1.25f * Clock.PhysicsStep);
        Assert.Equal(0.2f, body.Transform.Position.x, 0.0001f);
        Assert.Equal(-0.15f, body.Transform.DrawOffset.x, 0.0001f);

        body.Transform.Position = new Vector3(50, 0, 7);
        Engine.Step(0.25f * Clock.PhysicsStep);
        Assert.Equal(Vector3.Zero, body.Transform.DrawOffset);
        Engine.Step(Clock.PhysicsStep);
        Assert.Equal(new Vector3(50.2f, 0, 7), body.Transform.Position);
    }

    /// <summary>
    /// 1000 / 2 * 0.02 gives a speed of 10, which further steps must not raise. Changing the kind
    /// drops a force still waiting, and deactivating the object drops the velocity.
    /// </summary>
    [Fact]
    public void AForceActsForOneStepAndIsClearedWithTheVelocity()
    {
        var body = Circle(0, 0, mass: 2);
        body.AddForce(new Vector2(0, -1000));
        Step(10);
        Assert.Equal(-10, body.Velocity.y, 0.001f);

        body.AddForce(new Vector2(0, -1000));
        body.Kind = BodyKind.Kinematic;
        body.Kind = BodyKind.Dynamic;
        Step(10);
        Assert.Equal(Vector2.Zero, body.Velocity);

        body.Velocity = Vector2.Up;
        body.SceneObject.SetActive(false);
        body.SceneObject.SetActive(true);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void ContactsReachBothSidesUnlessOneIsPutAwayMeanwhile()
    {
        var ears = new[] { 0, 0.9f, 10, 10.9f }.Select(x => Circle(x, 0).SceneObject.AddComponent<Ear>()).ToList();
        ears[2].ReusesOther = ears[3].ReusesOther = true;

        Engine.Step(Clock.PhysicsStep);

        Assert.Same(ears[1].SceneObject, Assert.Single(ears[0].Met).SceneObject);
        Assert.Same(ears[0].SceneObject, Assert.Single(ears[1].Met).SceneObject);
        // Whichever of the two hears first switches the other off and on again, which cancels the
        // second half of that contact.
        Assert.Equal(1, ears[2].Met.Count + ears[3].Met.Count);
    }

    [Fact]
    public void AKinematicBodyHearsOnceOfEachEntryIntoATrigger()
    {
        var trigger = Wall(5, 0, 2, 2);
        trigger.IsTrigger = true;
        var body = Circle(0, 0);
        body.Kind = BodyKind.Kinematic;
        var ear = body.SceneObject.AddComponent<Ear>();

        // The trigger spans x from 4 to 6. The circle enters at 4, is still inside at 5, leaves at
        // 9 and enters again at 5, which makes two entries.
        foreach (var x in new[] { 0, 4, 5, 9, 5 })
        {
            body.Transform.Position = new Vector2(x, 0);
            StepSeconds(1);
        }

        Assert.Equal([trigger, trigger], ear.Met);
    }

    private sealed class Ear : Component, IContactHandler, ITriggerHandler
    {
        public List<Collider> Met { get; } = [];

        public bool ReusesOther { get; set; }

        public void OnTriggerEntered(Collider trigger) => Met.Add(trigger);

        public void OnContactBegin(Collider other)
        {
            Met.Add(other);
            // Does nothing to an active object unless ReusesOther is set; then the object goes
            // away and comes back within the callback.
            other.SceneObject.SetActive(!ReusesOther);
            other.SceneObject.SetActive(true);
        }
    }
}
