namespace Wayfarer.Host.Drawing;

/// <summary>Draws a band through given points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    public List<Vector3> Points { get; set; } = [];

    /// <summary>Whether the points are world points; if not, they move with the object.</summary>
    public bool InWorldSpace { get; set; } = true;

    private protected override void Trace(List<Vector3> worldPoints)
    {
        var toWorld = InWorldSpace ? Affine.Identity : DrawnPose;
        foreach (var point in Points)
            worldPoints.Add(toWorld.MapPoint(point));
    }
}
