namespace Wayfarer.Host.Physics;

/// <summary>A volume that rays can hit. It takes no part in the simulation.</summary>
public abstract class Collider3D : Behaviour
{
    public Vector3 Center { get; set; }

    /// <summary>How far along the ray the volume begins: 0 from inside, null for a miss.</summary>
    internal float? DistanceAlong(Ray ray)
    {
        // The direction keeps the transform's scale, so that steps along it are still world units.
        var origin = Transform.InverseTransformPoint(ray.Origin);
        var direction = Transform.InverseTransformVector(ray.Direction);
        return direction.LengthSquared > 0 ? Enter(origin - Center, direction) : null;
    }

    protected override void OnEnabled() => Engine.Service<PhysicsWorld>().Colliders3D.Add(this);

    protected override void OnDisabled() => Engine.Service<PhysicsWorld>().Colliders3D.Remove(this);

    private protected static float? EnterBall(Vector3 origin, Vector3 direction, float radius)
    {
        if (origin.LengthSquared <= radius * radius)
            return 0;
        var nearest = -Vector3.Dot(origin, direction) / direction.LengthSquared;
        var depthSquared = radius * radius - (origin + direction * nearest).LengthSquared;
        return nearest >= 0 && depthSquared >= 0 ? nearest - MathF.Sqrt(depthSquared / direction.LengthSquared) : null;
    }

    /// <summary>The multiple of the direction at which a ray, given relative to the centre, enters.</summary>
    private protected abstract float? Enter(Vector3 origin, Vector3 direction);
}
