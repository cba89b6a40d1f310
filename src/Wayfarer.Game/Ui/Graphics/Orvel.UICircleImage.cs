/*
 * Builds a fan of triangles around a hub and uses the same mesh to decide which presses hit the
 * disc. FillMesh puts the hub at vertex 0 and the rim after it, and IsRaycastLocationValid walks
 * that rim, so both depend on this order. The press area follows the mesh last filled, not the
 * current fields.
 */
namespace Orvel;

/// <summary>A progress disc: in colour up to a share and grey beyond. Only the disc takes presses.</summary>
public class UICircleImage : Image, IPressFilter
{
    private const float ColorSteps = 255f;

    public int segements = 100;

    /// <summary>From 0 to 1. Call <see cref="Graphic.MarkMeshDirty"/> after changing it.</summary>
    public float showPercent = 1f;

    public Color GRAY_COLOR = new(60f / ColorSteps, 60f / ColorSteps, 60f / ColorSteps, 1f);
    [Transient] public readonly List<Vector2> _vertexList = [];

    /// <summary>True inside the rim: a ray to the right of the point crosses it an odd number of times.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        var point = RectTransform.ScreenToLocal(screenPoint, eventCamera);
        var rim = Mesh.Vertices[1..];
        var isInside = false;
        for (var i = 0; i < rim.Length; i++)
        {
            var (a, b) = (rim[i].Position, rim[(i + 1) % rim.Length].Position);
            // The first test picks edges whose ends lie on different sides of the point's height,
            // which also keeps b.y - a.y from being zero.
            if (a.y > point.y != b.y > point.y && a.x + (point.y - a.y) / (b.y - a.y) * (b.x - a.x) > point.x)
                isInside = !isInside;
        }

        return isInside;
    }

    bool IPressFilter.AcceptsPress(Vector2 screenPoint, Camera? camera) => IsRaycastLocationValid(screenPoint, camera);

    protected override void FillMesh(Mesh mesh)
    {
        var (rect, uvSize) = (RectTransform.Rect, Sprite?.Uv.Size ?? Vector2.Zero);
        var uvScale = new Vector2(uvSize.x * Maths.Reciprocal(rect.Width), uvSize.y * Maths.Reciprocal(rect.Height));
        var hub = new Color(Lighten(GRAY_COLOR.r), Lighten(GRAY_COLOR.g), Lighten(GRAY_COLOR.b), 1f);
        mesh.AddVertex(rect.Center, hub, uvSize * 0.5f);

        _vertexList.Clear();
        // With 100 segments a share of 0.25 gives 25, so rim points 0 to 25 are coloured and the
        // rest grey.
        var lastColoured = Maths.FloorToInt(showPercent * segements);
        // The last point repeats the first to close the disc. The second test keeps zero segments
        // from reaching the division below.
        for (var i = 0; i <= segements && segements > 0; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / segements);
            var spoke = new Vector2(cos, sin) * (rect.Width / 2f);
            _vertexList.Add(rect.Center + spoke);
            mesh.AddVertex(
                _vertexList[i], i <= lastColoured ? Color : GRAY_COLOR, uvSize * 0.5f + Vector2.Scale(uvScale, spoke));
            if (i > 0)
                mesh.AddTriangle(i, 0, i + 1);
        }
    }

    /// <summary>
    /// A grey of 60/255 at a share of 0.4 becomes (60 + 0.4 * 195)/255 = 138/255; at a share of 1
    /// it is white.
    /// </summary>
    private float Lighten(float grey) => MathF.Round(Maths.Lerp(grey, 1f, showPercent) * ColorSteps) / ColorSteps;
}
