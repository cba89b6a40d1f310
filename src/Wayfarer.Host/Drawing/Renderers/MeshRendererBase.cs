/*
 * Turns a list of mesh parts into draw calls, one for each part, and leaves it to PointOf in the
 * subclasses to place the points. Bounds and drawing both ask PointOf afresh, so they follow
 * points that move. The first part uses the material of the renderer itself.
 */
namespace Wayfarer.Host.Drawing;

/// <summary>Draws free-form triangles, in parts that each have a material.</summary>
public abstract class MeshRendererBase : Renderer
{
    public List<MeshPart> Parts { get; set; } = [];

    /// <summary>
    /// At least 1, since index 0 has a material even without parts.
    /// </summary>
    public int MaterialCount => Math.Max(Parts.Count, 1);

    public override Rect LocalRect
    {
        get
        {
            var extent = new Extent();
            foreach (var part in Parts)
            {
                for (var i = 0; i < part.Points.Length; i++)
                    extent.Include(PointOf(part, i));
            }

            return extent.Rect;
        }
    }

    /// <summary>This renderer's own copy of a part's material.</summary>
    public Material MaterialAt(int index)
    {
        if (index == 0)
            return Material;

        var part = Parts[index];
        // The flag makes the copy happen once; later calls return the same material, so changes
        // made to it last.
        if (!part.OwnsMaterial)
            (part.Material, part.OwnsMaterial) = (CopyOf(part.Material), true);
        return part.Material!;
    }

    protected override void OnRead()
    {
        base.OnRead();
        // Draw takes the numbers in threes without checking them, so broken triangles are stopped
        // here.
        if (!Parts.TrueForAll(part => part.HasWholeTriangles))
            throw new InvalidDataException("each triangle must be three numbers of points that exist");
    }

    /// <summary>Where a point is now, in the object's own space.</summary>
    private protected abstract Vector3 PointOf(MeshPart part, int index);

    private protected override void Draw(DrawList list)
    {
        foreach (var part in Parts)
        {
            var mesh = list.ScratchMesh();
            for (var i = 0; i < part.Points.Length; i++)
                mesh.AddVertex(PointOf(part, i), Color.White, i < part.Uvs.Length ? part.Uvs[i] : Vector2.Zero);
            for (var i = 0; i < part.Triangles.Length; i += 3)
                mesh.AddTriangle(part.Triangles[i], part.Triangles[i + 1], part.Triangles[i + 2]);
            // The renderer's paint, with its property block, goes to the first part; the others
            // are painted with their material alone.
            list.Add(mesh, DrawnPose, part.Texture, part == Parts[0] ? Paint : new Paint(part.Material));
        }
    }
}
