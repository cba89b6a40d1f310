/*
 * Times a batch of 1,000 rays against the terrain layer, with units of another layer scattered
 * over the same map. Run places the objects, draws the rays once and samples whole batches, then
 * divides by the number of rays, since a single ray is too short to time well.
 */
using Wayfarer.Host.Physics;

namespace Wayfarer.Bench;

/// <summary>The line-of-sight ray, on a map with 2,000 walls and 800 units.</summary>
internal sealed class TerrainRayBenchmark : IBenchmark
{
    private const int Rays = 1000;
    private const float MapRadius = 150;
    private const float RayLength = 12;

    public string Name => "host";

    public void Run(Report report)
    {
        using var engine = BenchEngine.Start();
        Scatter(2000, "Terrain", typeof(BoxCollider));
        Scatter(800, "Character", typeof(CircleCollider), typeof(Body));
        var terrain = Layers.Mask("Terrain");
        // The array fixes the rays. Left as a lazy query, every batch would draw new ones and
        // count that work and its allocation too.
        var rays = Enumerable.Range(0, Rays).Select(_ => (Rng.InUnitDisc() * MapRadius, Rng.InUnitDisc())).ToArray();

        Samples.WarmUp(CastAll);
        var samples = Samples.Take(200, CastAll);
        // From milliseconds for a batch to nanoseconds for a ray: 0.5 ms would be 500 ns.
        Report.Note("a terrain ray of 12 units among 2,000 walls", samples.MedianMilliseconds * 1e6 / Rays, "ns");
        report.AtMost("allocation of a terrain ray", samples.BytesPerRun / Rays, 0, "B");

        void CastAll()
        {
            foreach (var (origin, direction) in rays)
                PhysicsQuery.RayHits(origin, direction, RayLength, terrain);
        }
    }

    private static void Scatter(int count, string layer, params Type[] components)
    {
        for (var i = 0; i < count; i++)
        {
            var placed = new SceneObject(layer, components) { Layer = Layers.Of(layer) };
            placed.Transform.Position = Rng.InUnitDisc() * MapRadius;
        }
    }
}
