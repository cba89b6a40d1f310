namespace Wayfarer.Host.Physics;

/// <summary>A disc. Under an uneven scale it stays round and takes the larger one.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    private protected override Shape[] MakeShapes() => [new Shape([Vector2.Zero], Radius)];
}
