/*
 * Leaves the whole ray test to the shared EnterBall, passing its own radius.
 */
namespace Wayfarer.Host.Physics;

/// <summary>A ball.</summary>
public sealed class SphereCollider3D : Collider3D
{
    public float Radius { get; set; } = 0.5f;

    private protected override float? Enter(Vector3 origin, Vector3 direction) => EnterBall(origin, direction, Radius);
}
