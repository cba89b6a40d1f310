/*
 * Checks ray and overlap queries against shapes whose answers can be worked out by hand or by
 * plain geometry. Most scenes are queried straight after they are built, without stepping the
 * engine, so the queries themselves must take in new and changed colliders. Walls stand on the
 * Terrain layer and the rays ask only for that one.
 */
using Wayfarer.Host.Physics;

namespace Wayfarer.Host.Tests.Physics;

public sealed class QueryTests : PhysicsTest
{
    /// <summary>
    /// The inner wall face is at x = 2, so from x = 0 a ray of 1.9 misses and one of 2.1 hits. A
    /// start within the solid floor counts as a hit, but a ray without length or direction hits
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1, 0, 1.9f, false)]
    [InlineData(0, 3, 5, 0, 2.1f, true)]
    [InlineData(0, 3, 0, 1, float.PositiveInfinity, false)]
    [InlineData(0, 900, 0, -1, float.PositiveInfinity, true)]
    [InlineData(0, 0.5f, 1, 0, 0.1f, true)]
    [InlineData(0, 0.5f, 1, 0, 0, false)]
    [InlineData(0, 0.5f, 0, 0, 5, false)]
    public void RaysMeetAConcaveWall(float x, float y, float dx, float dy, float distance, bool expected)
    {
        Place<PolygonCollider>(0, 0).Points = Cup;
        // Stands in the way of the sideways rays on another layer, which the mask must leave out.
        Circle(1, 3);
        Assert.Equal(expected, PhysicsQuery.RayHits(new Vector2(x, y), new Vector2(dx, dy), distance, Terrain));
    }

    [Fact]
    public void RaysAmongManyWallsAgreeWithPlainGeometry()
    {
        var discs = Enumerable.Range(0, 60)
            .Select(_ => Place<CircleCollider>(Rng.Range(-30f, 30), Rng.Range(-30f, 30)))
            .ToList();
        for (var i = 0; i < 3000; i++)
        {
            var (from, way) = (Rng.InUnitDisc() * 45, Rng.InUnitDisc() * 40);
            // Works relative to the ray's start: the clamped projection is the point of the ray
            // closest to a disc's centre, and the ray hits if that distance is within the radius
            // of 0.5.
            var nearest = discs.Select(disc => (Vector2)disc.Transform.Position - from)
                .Min(centre => (centre - way * Maths.Clamp01(Vector2.Dot(centre, way) / way.LengthSquared)).Length);
            Assert.Equal(nearest <= 0.5f, PhysicsQuery.RayHits(from, way, way.Length, Terrain));
        }
    }

    [Fact]
    public void QueriesSeeEveryChangeWithNoStepBetween()
    {
        var parent = new SceneObject().Transform;
        var wall = Wall(5, 0, 1, 1);
        wall.Transform.SetParent(parent);
        // Each change turns the answer round, so their order matters. Moved up by 3 the wall
        // misses the ray, and at a height of 8 it reaches from -1 to 7 and is hit again. The last
        // one mirrors it to x = -5.
        Action[] flips =
        [
            () => parent.Position = new Vector2(0, 3),
            () => wall.Size = new Vector2(1, 8),
            () => wall.SceneObject.Layer = Layers.Default,
            () => wall.SceneObject.Layer = Layers.Of("Terrain"),
            () => parent.SceneObject.SetActive(false),
            () => parent.SceneObject.SetActive(true),
            () => parent.LocalScale = new Vector3(-1, 1, 1),
        ];

        var expected = true;
        foreach (var flip in flips.Prepend(() => { }))
        {
            flip();
            Assert.Equal(expected, PhysicsQuery.RayHits(Vector2.Zero, Vector2.Right, 10, Terrain));
            // Contains takes no mask, so the layer is compared here to give the same answer as the
            // ray.
            Assert.Equal(expected, wall.Contains(new Vector2(5, 0)) && wall.SceneObject.Layer != Layers.Default);
            expected = !expected;
        }
    }

    /// <summary>
    /// The four views lie in the hollow, reach both side walls, enclose the whole cup, and sit
    /// entirely inside its floor.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 0)]
    [InlineData(3, 4.5f, 1)]
    [InlineData(3, 50, 1)]
    [InlineData(0.5f, 0.2f, 1)]
    public void AConcaveTriggerOverlapsOnlyWhatReachesItsArea(float y, float size, int expected)
    {
        var edge = Place<PolygonCollider>(0, 0, "MapBlockEdge");
        (edge.Points, edge.IsTrigger) = (Cup, true);
        var view = Place<BoxCollider>(0, y, "Camera");
        (view.Size, view.IsTrigger) = (new Vector2(size, size), true);

        Assert.Equal(expected, PhysicsQuery.Overlap(edge, Layers.Mask("Camera"), new Collider[1]));
    }

    /// <summary>
    /// The rays meet, in turn, the sphere, the capsule's side, its rounded end, the box and
    /// nothing. At y = 0.8 the end's centre is 0.3 away, so the hit is sqrt(0.25 - 0.09) = 0.4
    /// before z = 20.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 9.5f)]
    [InlineData(0.45f, 0.45f, 19.782f)]
    [InlineData(0, 0.8f, 19.6f)]
    [InlineData(0, 1.1f, 28)]
    [InlineData(3, 0, 0)]
    public void ARayInSpaceFindsTheNearestVolume(float x, float y, float expected)
    {
        Place<SphereCollider3D>(0, 0).Transform.Position = new Vector3(0, 0, 10);
        Place<CapsuleCollider3D>(0, 0).Transform.Position = new Vector3(0, 0, 20);
        var box = Place<BoxCollider3D>(0, 0).Transform;
        (box.Position, box.LocalScale) = (new Vector3(0, 0, 30), new Vector3(4, 4, 4));

        PhysicsQuery.RayHits3D(new Ray(new Vector3(x, y, 0), Vector3.Forward), 100, Terrain, out var hit);

        Assert.Equal(expected, hit.Point.z, 0.001f);
    }
}
