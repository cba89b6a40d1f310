namespace Wayfarer.Host.Physics;

/// <summary>The inside of one closed outline, which may be concave. Fewer than three points cover nothing.</summary>
public sealed class PolygonCollider : Collider
{
    /// <summary>The outline in local space. To change it, set it anew.</summary>
    public Vector2[] Points
    {
        get;
        set
        {
            field = [.. value];
            Reshape();
        }
    } = [];

    private protected override Shape[] MakeShapes() => Points.Length < 3 ? [] : [new Shape(Points)];
}
