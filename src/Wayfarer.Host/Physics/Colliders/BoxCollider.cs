/*
 * Supplies a single rectangle as its shape; a changed Size discards the cached one through
 * Reshape.
 */
namespace Wayfarer.Host.Physics;

/// <summary>A rectangle centred on the offset.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size
    {
        get;
        set => Reshape(ref field, value);
    } = new(1, 1);

    private protected override Shape[] MakeShapes() => [Shape.Rectangle(Vector2.Zero, Size)];
}
