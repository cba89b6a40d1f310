using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Wayfarer.Host.Drawing;

/// <summary>Everything that one camera draws in a frame, back to front, gathered into batches.</summary>
public sealed class DrawList
{
    // Plain triangles this many indices long, such as the ground, gain more from their cheap program than from a batch.
    private const int LongRun = 600;

    private const int QuadIndexCount = 6;

    private readonly Atlas _atlas = Engine.Service<Atlas>();
    private List<DrawVertex> _vertices = [];
    private List<int> _indices = [];
    private List<Batch> _batches = [];
    private readonly Mesh _scratch = new();
    private PixelArea _clipPixels;

    // A crowd or a text is mostly of one colour, which is turned into bytes once.
    private Color _lastColor = Color.White;
    private Pixel _lastPixel = Color.White;

    internal DrawList()
    {
    }

    public CameraView View { get; private set; } = null!;

    /// <summary>The world rectangle to which the following drawing is cut, if any.</summary>
    public Rect? Clip
    {
        get;
        set
        {
            field = value;
            _clipPixels = value is { } rect ? View.PixelsOf(rect) : View.AllPixels;
        }
    }

    /// <summary>The stencil state of the following drawing.</summary>
    public Stencil Stencil { get; set; }

    public ReadOnlySpan<DrawVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>How many pixels of the target one unit of an object's own space covers.</summary>
    public float PixelsPerUnit(in Affine localToWorld)
    {
        var (x, y) = (localToWorld.AxisX, localToWorld.AxisY);
        return MathF.Sqrt(Math.Max(x.LengthSquared, y.LengthSquared)) * View.PixelsPerUnit;
    }

    /// <summary>Draws a mesh; without a texture, in its plain colours. The alpha multiplies the vertices'.</summary>
    public void Add(Mesh mesh, in Affine localToWorld, Texture? texture, in Paint paint = default, float alpha = 1)
    {
        CheckTriangles(mesh);
        var shift = mesh.SnapsToPixels ? View.ToNearestPixel(localToWorld.Origin) : default;
        var switches = mesh.TextureSwitches;
        var part = (FirstVertex: 0, FirstIndex: 0, Texture: texture ?? _atlas.White);
        for (var i = 0; i <= switches.Length; i++)
        {
            (int FirstVertex, int FirstIndex, Texture Texture) next =
                i < switches.Length ? switches[i] : (mesh.VertexCount, mesh.Indices.Length, _atlas.White);
            var indices = mesh.Indices[part.FirstIndex..next.FirstIndex];
            if (!indices.IsEmpty)
            {
                var density = TexelsPerUnit(mesh.Vertices, indices, part.Texture) / PixelsPerUnit(localToWorld);
                var slot = _atlas.Locate(part.Texture, density);
                AddIndices(slot.Page, paint.Shading, indices, _vertices.Count - part.FirstVertex);
                var vertices = mesh.Vertices[part.FirstVertex..next.FirstVertex];
                AddVertices(vertices, localToWorld, shift, slot, paint, alpha);
            }

            part = next;
        }
    }

    // The device reads what an index names without asking, so a triangle that names a point outside its own part would
    // draw another's vertices or read past the end. Checked before anything is written, so that nothing of it is drawn.
    private static void CheckTriangles(Mesh mesh)
    {
        var switches = mesh.TextureSwitches;
        var (firstVertex, firstIndex) = (0, 0);
        for (var i = 0; i <= switches.Length; i++)
        {
            var (nextVertex, nextIndex) = i < switches.Length
                ? (switches[i].FirstVertex, switches[i].FirstIndex)
                : (mesh.VertexCount, mesh.Indices.Length);
            foreach (var index in mesh.Indices[firstIndex..nextIndex])
            {
                if ((uint)(index - firstVertex) >= (uint)(nextVertex - firstVertex))
                {
                    throw new InvalidOperationException(
                        $"A triangle names point {index} of a mesh, whose part has points {firstVertex} to {nextVertex - 1}.");
                }
            }

            (firstVertex, firstIndex) = (nextVertex, nextIndex);
        }
    }

    /// <summary>Draws a sprite whose own x and y axes run along the two given world vectors.</summary>
    public void Add(Sprite sprite, Vector3 pivot, Vector3 xAxis, Vector3 yAxis, Color color, in Paint paint)
    {
        var scale = MathF.Sqrt(Math.Max(xAxis.LengthSquared, yAxis.LengthSquared));
        var slot = _atlas.Locate(sprite.Texture, sprite.PixelsPerUnit / (scale * View.PixelsPerUnit));
        AddQuad(slot.Page, paint.Shading, _vertices.Count);

        var rect = sprite.LocalRect;
        var (left, right) = (pivot + xAxis * rect.XMin, pivot + xAxis * rect.XMax);
        var (down, up) = (yAxis * rect.YMin, yAxis * rect.YMax);
        var uvMin = slot.Map(new Vector2(sprite.Uv.XMin, sprite.Uv.YMin));
        var uvMax = slot.Map(new Vector2(sprite.Uv.XMax, sprite.Uv.YMax));
        var multiply = ToPixel(paint.Apply(color, out var extra));

        // Written in place, field by field: a crowd's quads are most of what the list holds.
        var corners = Extend(_vertices, 4)[..4];
        Place(ref corners[0], left + down, uvMin, multiply, extra);
        Place(ref corners[1], left + up, new Vector2(uvMin.x, uvMax.y), multiply, extra);
        Place(ref corners[2], right + up, uvMax, multiply, extra);
        Place(ref corners[3], right + down, new Vector2(uvMax.x, uvMin.y), multiply, extra);
        if (!paint.NeedsLocalPoints)
            return;

        AddLocalPoint(ref corners[0], rect.XMin, rect.YMin);
        AddLocalPoint(ref corners[1], rect.XMin, rect.YMax);
        AddLocalPoint(ref corners[2], rect.XMax, rect.YMax);
        AddLocalPoint(ref corners[3], rect.XMax, rect.YMin);
    }

    /// <summary>
    /// Hands what has been drawn to a device that keeps it beyond its call, without a copy, and takes in exchange
    /// storage that the device is done with. The list is empty afterwards.
    /// </summary>
    public void TradeContents(ref List<DrawVertex> vertices, ref List<int> indices, ref List<Batch> batches)
    {
        (_vertices, vertices) = (vertices, _vertices);
        (_indices, indices) = (indices, _indices);
        (_batches, batches) = (batches, _batches);
        _vertices.Clear();
        _indices.Clear();
        _batches.Clear();
    }

    internal void Begin(CameraView view)
    {
        View = view;
        _vertices.Clear();
        _indices.Clear();
        _batches.Clear();
        (Clip, Stencil) = (null, default);
    }

    /// <summary>Lends an empty mesh, until the next call, to a drawable that fills one anew each time.</summary>
    internal Mesh ScratchMesh()
    {
        _scratch.Clear();
        return _scratch;
    }

    // Most drawables leave no clip or stencil behind, and the view stays for the whole list.
    internal void ResetState()
    {
        if (Clip is not null || Stencil != default)
            (Clip, Stencil) = (null, default);
    }

    private void AddVertices(
        ReadOnlySpan<Vertex> vertices, in Affine toWorld, Vector3 shift, in AtlasSlot slot, in Paint paint, float alpha)
    {
        // The pose, the slot and the paint are the same for every vertex: read once, they stay out of the loop. The
        // pose maps the three coordinates side by side, each lane in the order of Affine.MapPoint, to the same bits.
        var added = Extend(_vertices, vertices.Length)[..vertices.Length];
        var (clampsUv, addsLocalPoints) = (slot.Scale.x < 1, paint.NeedsLocalPoints);
        var (axisX, axisY, axisZ) = (Lanes(toWorld.AxisX), Lanes(toWorld.AxisY), Lanes(toWorld.AxisZ));
        var (origin, offset) = (Lanes(toWorld.Origin), Lanes(shift));
        for (var i = 0; i < vertices.Length; i++)
        {
            var (position, color, uv) = vertices[i];
            ref var vertex = ref added[i];
            var world = axisX * Vector128.Create(position.x) + axisY * Vector128.Create(position.y)
                + axisZ * Vector128.Create(position.z) + origin + offset;
            vertex.Position = new Vector3(world.GetElement(0), world.GetElement(1), world.GetElement(2));
            vertex.Uv = clampsUv ? slot.Map(new Vector2(Maths.Clamp01(uv.x), Maths.Clamp01(uv.y))) : uv;
            vertex.Color = ToPixel(paint.Apply(color.WithAlpha(color.a * alpha), out vertex.Extra));
            if (addsLocalPoints)
                AddLocalPoint(ref vertex, position.x, position.y);
        }
    }

    private void AddIndices(Texture page, Shading shading, ReadOnlySpan<int> indices, int vertexOffset)
    {
        var added = StartIndices(page, shading, indices.Length);
        for (var i = 0; i < indices.Length; i++)
            added[i] = indices[i] + vertexOffset;
    }

    // Two triangles of a quad, by corner: bottom left, top left, top right, bottom right.
    private void AddQuad(Texture page, Shading shading, int firstCorner)
    {
        var added = StartIndices(page, shading, QuadIndexCount)[..QuadIndexCount];
        (added[0], added[1], added[2]) = (firstCorner, firstCorner + 1, firstCorner + 2);
        (added[3], added[4], added[5]) = (firstCorner + 2, firstCorner + 3, firstCorner);
    }

    /// <returns>Room for indices at the end of the list, in a batch that draws them.</returns>
    private Span<int> StartIndices(Texture page, Shading shading, int count)
    {
        var batches = CollectionsMarshal.AsSpan(_batches);
        if (batches.IsEmpty || !Continues(batches[^1], page, shading))
        {
            _batches.Add(new Batch(page, shading, _clipPixels, Stencil, _indices.Count, 0));
            batches = CollectionsMarshal.AsSpan(_batches);
        }

        ref var batch = ref batches[^1];
        batch.IndexCount += count;
        if (shading == Shading.Tinted)
            batch.Shading = shading;
        return Extend(_indices, count);
    }

    private bool Continues(in Batch last, Texture page, Shading shading) =>
        last.Texture == page && last.Clip == _clipPixels && last.Stencil == Stencil
        && (last.Shading, shading) switch
        {
            (Shading.Tinted, Shading.Plain) => true,
            (Shading.Plain, Shading.Tinted) => last.IndexCount < LongRun,
            _ => last.Shading == shading,
        };

    // The first triangle speaks for the mesh: of a sliced picture that is a corner, which is not stretched.
    private static float TexelsPerUnit(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, Texture texture)
    {
        var (a, b, c) = (vertices[indices[0]], vertices[indices[1]], vertices[indices[2]]);
        return Math.Min(Along(a, b), Along(b, c));

        float Along(Vertex from, Vertex to)
        {
            var texels = new Vector2((to.Uv.x - from.Uv.x) * texture.Width, (to.Uv.y - from.Uv.y) * texture.Height);
            var units = (to.Position - from.Position).Length;
            return units > 0 ? texels.Length / units : 0;
        }
    }

    private Pixel ToPixel(Color color)
    {
        if (color.r != _lastColor.r || color.g != _lastColor.g || color.b != _lastColor.b || color.a != _lastColor.a)
            (_lastColor, _lastPixel) = (color, color);
        return _lastPixel;
    }

    private static void Place(ref DrawVertex corner, Vector3 position, Vector2 uv, Pixel color, Vector4 extra)
    {
        corner.Position = position;
        corner.Uv = uv;
        corner.Color = color;
        corner.Extra = extra;
    }

    private static Vector128<float> Lanes(Vector3 vector) => Vector128.Create(vector.x, vector.y, vector.z, 0);

    private static void AddLocalPoint(ref DrawVertex vertex, float x, float y) =>
        vertex.Extra = new Vector4(vertex.Extra.x + x, vertex.Extra.y + y, vertex.Extra.z, vertex.Extra.w);

    private static Span<T> Extend<T>(List<T> list, int count)
    {
        CollectionsMarshal.SetCount(list, list.Count + count);
        return CollectionsMarshal.AsSpan(list)[^count..];
    }
}
