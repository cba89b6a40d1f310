namespace Wayfarer.Ui;

/// <summary>
/// Draws its picture as a fan, filled anticlockwise up to a share. Call <see cref="Graphic.MarkMeshDirty"/> after
/// changing a field.
/// </summary>
public class UICircleImage : Image
{
    public const float CenterPivot = 0.5f;

    public float FillPercent = 1f;
    public bool Fill = true;
    public float Thickness = 5f;
    public int Segements = 20;

    /// <summary>Its x shifts the picture and its y narrows it, both on either axis.</summary>
    public Vector2 Offset;

    /// <summary>The radius as a share of the shorter side: 0.5 is the inscribed disc, 1 fills a square.</summary>
    public float CircleRadial = 1f;

    protected override void OnCreated() => OnRectSizeChanged();

    protected override void OnRectSizeChanged() => Thickness = Maths.Clamp(Thickness, 0f, RectTransform.Size.x / 2f);

    protected override void FillMesh(Mesh mesh)
    {
        var (rect, uv) = (RectTransform.Rect, Sprite?.Uv ?? default);
        var uvMin = uv.Min + Vector2.One * Offset.x;
        var uvScale = new Vector2(
            (uv.Width - Offset.y) * Maths.Reciprocal(rect.Width),
            (uv.Height - Offset.y) * Maths.Reciprocal(rect.Height));
        var centre = Vector2.Scale(Vector2.One * CenterPivot - RectTransform.Pivot, rect.Size);
        var radius = CircleRadial * Math.Min(rect.Width, rect.Height);

        AddInside(centre);
        var spokes = Maths.CeilToInt(FillPercent * Segements);
        for (var k = 0; k < spokes; k++)
        {
            var (sin, cos) = MathF.SinCos(k * MathF.Tau / Segements);
            AddInside(centre + new Vector2(cos, sin) * radius);
            if (k > 0)
                mesh.AddTriangle(k, 0, k + 1);
        }

        if (FillPercent == 1f && spokes > 0)
            mesh.AddTriangle(spokes, 0, 1);

        void AddInside(Vector2 point)
        {
            point = Vector2.Min(Vector2.Max(point, rect.Min), rect.Max);
            mesh.AddVertex(point, Color, uvMin + Vector2.Scale(point - rect.Min, uvScale));
        }
    }
}
