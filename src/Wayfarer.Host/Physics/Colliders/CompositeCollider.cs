namespace Wayfarer.Host.Physics;

/// <summary>Many rectangles as one collider: the walls of a map block.</summary>
public sealed class CompositeCollider : Collider
{
    /// <summary>The rectangles in local space. Changes count from the next <see cref="Rebuild"/>.</summary>
    public List<Rect> Boxes { get; set; } = [];

    public void Rebuild() => Reshape();

    private protected override Shape[] MakeShapes() => [.. Boxes.Select(box => Shape.Rectangle(box.Center, box.Size))];
}
