using Wayfarer.Host.Animation;

namespace Wayfarer.Host.Drawing;

/// <summary>Draws a band along world points, with a width and a colour that change from its start to its end.</summary>
public abstract class RibbonRenderer : Renderer
{
    private readonly List<Vector3> _path = [];
    private readonly Mesh _mesh = new();

    /// <summary>Stretched along the band, from left to right; without one the band is plain.</summary>
    public Sprite? Sprite { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public float StartWidth { get; set; } = 1;

    public float EndWidth { get; set; } = 1;

    /// <summary>The width over the share of the length; it replaces the start and end widths.</summary>
    public Curve? WidthCurve { get; set; }

    public float WidthMultiplier { get; set; } = 1;

    public override Rect LocalRect => Extent.InSpaceOf(Transform, BuildMesh());

    /// <summary>The width in world units at a share of the length, from 0 to 1.</summary>
    public float WidthAt(float share) =>
        (WidthCurve?.Evaluate(share) ?? Maths.Lerp(StartWidth, EndWidth, share)) * WidthMultiplier;

    private protected abstract void Trace(List<Vector3> worldPoints);

    private protected override bool IsInView(CameraView view) => view.Sees(BuildMesh()) && _mesh.VertexCount > 0;

    private protected override void Draw(DrawList list) => list.Add(_mesh, Affine.Identity, Sprite?.Texture, Paint);

    /// <returns>The part of the world that the band covers.</returns>
    private Rect BuildMesh()
    {
        _path.Clear();
        _mesh.Clear();
        Trace(_path);
        var length = 0f;
        for (var i = 1; i < _path.Count; i++)
            length += Vector3.Distance(_path[i - 1], _path[i]);

        var extent = new Extent();
        var covered = 0f;
        for (var i = 0; length > 0 && i < _path.Count; i++)
        {
            var (before, point, after) = (_path[Math.Max(i - 1, 0)], _path[i], _path[Math.Min(i + 1, _path.Count - 1)]);
            covered += Vector3.Distance(before, point);
            var halfWidth = WidthAt(covered / length) / 2;
            AddRung(point, Across(point - before, after - point) * halfWidth, covered / length);
            extent.Include(point, MathF.Abs(halfWidth) * 2);
        }

        return extent.Rect;
    }

    // Longer at a corner, so that the band keeps its width; but at most doubled, or a hairpin would make a spike.
    private static Vector3 Across(Vector2 arriving, Vector2 leaving)
    {
        var along = (arriving.Normalized + leaving.Normalized).Normalized;
        var squeeze = Math.Max(Vector2.Dot(along, arriving.Normalized), Vector2.Dot(along, leaving.Normalized));
        return new Vector2(-along.y, along.x) / Math.Max(squeeze, 0.5f);
    }

    private void AddRung(Vector3 point, Vector3 across, float share)
    {
        var (color, uv) = (Color.Lerp(StartColor, EndColor, share), Sprite?.Uv ?? default);
        var u = Maths.Lerp(uv.XMin, uv.XMax, share);
        var first = _mesh.VertexCount;
        _mesh.AddVertex(point - across, color, new Vector2(u, uv.YMin));
        _mesh.AddVertex(point + across, color, new Vector2(u, uv.YMax));
        if (first == 0)
            return;
        _mesh.AddTriangle(first - 2, first - 1, first + 1);
        _mesh.AddTriangle(first + 1, first, first - 2);
    }
}
