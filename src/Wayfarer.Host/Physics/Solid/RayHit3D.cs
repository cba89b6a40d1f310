namespace Wayfarer.Host.Physics;

/// <summary>Where a ray met a 3D collider.</summary>
public readonly record struct RayHit3D(Collider3D Collider, Vector3 Point, float Distance);
