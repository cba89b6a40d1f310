namespace Wayfarer.Host.Physics;

/// <summary>An upright tube with round ends. The height includes them.</summary>
public sealed class CapsuleCollider3D : Collider3D
{
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2;

    private protected override float? Enter(Vector3 origin, Vector3 direction)
    {
        // Seen from above, the endless tube is a disc. Where the ray enters it decides which part is met.
        if (EnterBall(origin with { y = 0 }, direction with { y = 0 }, Radius) is not { } intoTube)
            return null;

        var halfTube = Math.Max(Height / 2 - Radius, 0);
        var height = origin.y + direction.y * intoTube;
        return Math.Abs(height) <= halfTube
            ? intoTube
            : EnterBall(origin - new Vector3(0, MathF.CopySign(halfTube, height), 0), direction, Radius);
    }
}
