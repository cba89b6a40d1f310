namespace Wayfarer.Ui;

/// <summary>Builds a rectangle with a rectangular hole: four outer corners, four inner ones, eight triangles.</summary>
internal static class FrameMesh
{
    /// <summary>The corners go round from the left, starting at the top or at the bottom.</summary>
    public static void AddFrame(
        this Mesh mesh, Rect outer, Rect hole, Color color, bool fromTop, ReadOnlySpan<int> triangles)
    {
        foreach (var rect in (ReadOnlySpan<Rect>)[outer, hole])
        {
            var (near, far) = fromTop ? (rect.YMax, rect.YMin) : (rect.YMin, rect.YMax);
            mesh.AddVertex(new Vector2(rect.XMin, near), color, Vector2.Zero);
            mesh.AddVertex(new Vector2(rect.XMax, near), color, Vector2.Zero);
            mesh.AddVertex(new Vector2(rect.XMax, far), color, Vector2.Zero);
            mesh.AddVertex(new Vector2(rect.XMin, far), color, Vector2.Zero);
        }

        for (var i = 0; i < triangles.Length; i += 3)
            mesh.AddTriangle(triangles[i], triangles[i + 1], triangles[i + 2]);
    }
}
