using System.Runtime.InteropServices;

namespace Wayfarer.Host.Drawing;

/// <summary>Textured triangles in an object's own space. It is made to be cleared and filled again.</summary>
public sealed class Mesh : IReusable
{
    // A mesh grown larger than a short text or a sliced frame needs is not worth keeping for another graphic.
    private const int MostVerticesToReuse = 256;

    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<(int FirstVertex, int FirstIndex, Texture Texture)> _switches = [];

    public int VertexCount => _vertices.Count;

    /// <summary>The vertices, which may be changed in place.</summary>
    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>Three vertex numbers for each triangle.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    /// <summary>Set for text, which is sharp only with its origin on a corner of a screen pixel.</summary>
    internal bool SnapsToPixels { get; set; }

    /// <summary>The places from which on the mesh uses a texture of its own choice, as text does.</summary>
    internal ReadOnlySpan<(int FirstVertex, int FirstIndex, Texture Texture)> TextureSwitches =>
        CollectionsMarshal.AsSpan(_switches);

    /// <summary>Hints at the vertices and the triangles, once the mesh itself has come.</summary>
    internal void FetchStorage()
    {
        CacheHint.Fetch<Vertex>(Vertices);
        CacheHint.Fetch(Indices);
        CacheHint.Fetch(TextureSwitches);
    }

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _switches.Clear();
        SnapsToPixels = false;
    }

    bool IReusable.Reset()
    {
        if (_vertices.Capacity > MostVerticesToReuse)
            return false;
        Clear();
        return true;
    }

    public void AddVertex(Vector3 position, Color color, Vector2 uv) => _vertices.Add(new Vertex(position, color, uv));

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds four vertices (bottom left, top left, top right, bottom right) and their two triangles.</summary>
    public void AddQuad(Rect rect, Color color, Rect uv)
    {
        // Written in place: text is hundreds of quads, and adding one item at a time checks the room for each.
        var first = VertexCount;
        CollectionsMarshal.SetCount(_vertices, first + 4);
        var vertices = CollectionsMarshal.AsSpan(_vertices)[first..];
        vertices[0] = new Vertex(new Vector2(rect.XMin, rect.YMin), color, new Vector2(uv.XMin, uv.YMin));
        vertices[1] = new Vertex(new Vector2(rect.XMin, rect.YMax), color, new Vector2(uv.XMin, uv.YMax));
        vertices[2] = new Vertex(new Vector2(rect.XMax, rect.YMax), color, new Vector2(uv.XMax, uv.YMax));
        vertices[3] = new Vertex(new Vector2(rect.XMax, rect.YMin), color, new Vector2(uv.XMax, uv.YMin));

        var firstIndex = _indices.Count;
        CollectionsMarshal.SetCount(_indices, firstIndex + 6);
        var indices = CollectionsMarshal.AsSpan(_indices)[firstIndex..];
        (indices[0], indices[1], indices[2]) = (first, first + 1, first + 2);
        (indices[3], indices[4], indices[5]) = (first + 2, first + 3, first);
    }

    /// <summary>
    /// Stretches a sprite over a rectangle while its borders keep their width, of
    /// <paramref name="unitsPerPixel"/> for each pixel. Borders that do not fit shrink together.
    /// </summary>
    public void AddSliced(Rect rect, Color color, Sprite sprite, float unitsPerPixel, bool fillCenter = true)
    {
        var (border, uv, texture) = (sprite.Border, sprite.Uv, sprite.Texture);
        var x = Cuts(rect.XMin, rect.XMax, border.x * unitsPerPixel, border.z * unitsPerPixel);
        var y = Cuts(rect.YMin, rect.YMax, border.y * unitsPerPixel, border.w * unitsPerPixel);
        var u = Cuts(uv.XMin, uv.XMax, border.x / texture.Width, border.z / texture.Width);
        var v = Cuts(uv.YMin, uv.YMax, border.y / texture.Height, border.w / texture.Height);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = Cell(x, y, column, row);
                if (cell.Width != 0 && cell.Height != 0 && (fillCenter || (column, row) != (1, 1)))
                    AddQuad(cell, color, Cell(u, v, column, row));
            }
        }
    }

    /// <summary>Makes room in one go, which a new mesh would otherwise do in several steps.</summary>
    internal void ReserveQuads(int count)
    {
        _vertices.EnsureCapacity(_vertices.Count + 4 * count);
        _indices.EnsureCapacity(_indices.Count + 6 * count);
    }

    internal void SwitchTexture(Texture texture)
    {
        if (_switches.Count == 0 || _switches[^1].Texture != texture)
            _switches.Add((_vertices.Count, _indices.Count, texture));
    }

    private static System.Numerics.Vector4 Cuts(float start, float end, float firstBorder, float lastBorder)
    {
        var borders = firstBorder + lastBorder;
        var fit = borders > 0 ? Maths.Clamp((end - start) / borders, -1, 1) : 0;
        return new(start, start + firstBorder * fit, end - lastBorder * fit, end);
    }

    private static Rect Cell(System.Numerics.Vector4 x, System.Numerics.Vector4 y, int column, int row) =>
        new(x[column], y[row], x[column + 1] - x[column], y[row + 1] - y[row]);
}
