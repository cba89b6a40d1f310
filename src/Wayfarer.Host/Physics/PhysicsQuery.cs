namespace Wayfarer.Host.Physics;

/// <summary>
/// Asks what is where. Queries see the transforms as they are now, triggers included. A layer mask has the bit of each
/// wanted layer set.
/// </summary>
public static class PhysicsQuery
{
    // Beyond any map, yet short enough for a float to keep the ray's direction.
    private const float LongestRay = 100_000;

    /// <summary>Whether a ray meets any collider, also one that it starts in. A ray of no length meets none.</summary>
    public static bool RayHits(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        var end = origin + direction * (Math.Min(distance, LongestRay) / direction.Length);
        if (!(distance > 0) || !end.IsFinite)
            return false;

        foreach (var layer in Engine.Service<PhysicsWorld>().LayersIn(layerMask))
        {
            if (layer.AnyTouches(origin, end))
                return true;
        }

        return false;
    }

    /// <summary>Replaces the list's content with the colliders that contain the point.</summary>
    public static void CollidersAt(Vector2 point, int layerMask, List<Collider> results)
    {
        results.Clear();
        foreach (var layer in Engine.Service<PhysicsWorld>().LayersIn(layerMask))
        {
            foreach (var collider in layer.Colliders)
            {
                if (collider.Contains(point))
                    results.Add(collider);
            }
        }
    }

    /// <summary>Fills the buffer with the colliders that overlap the given one, and answers how many.</summary>
    public static int Overlap(Collider collider, int layerMask, Collider?[] results)
    {
        var count = 0;
        foreach (var layer in Engine.Service<PhysicsWorld>().LayersIn(layerMask))
        {
            foreach (var other in layer.Colliders)
            {
                if (count < results.Length && other != collider && collider.Overlaps(other))
                    results[count++] = other;
            }
        }

        return count;
    }

    /// <summary>Finds the nearest 3D collider that a ray meets within the distance.</summary>
    public static bool RayHits3D(Ray ray, float distance, int layerMask, out RayHit3D hit)
    {
        hit = default;
        foreach (var collider in Engine.Service<PhysicsWorld>().Colliders3D)
        {
            if ((layerMask >> collider.SceneObject.Layer & 1) == 0 || collider.DistanceAlong(ray) is not { } along)
                continue;
            if (along <= distance && (hit.Collider is null || along < hit.Distance))
                hit = new RayHit3D(collider, ray.PointAt(along), along);
        }

        return hit.Collider is not null;
    }
}
