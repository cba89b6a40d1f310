namespace Wayfarer.Host.Drawing;

/// <summary>The triangles of a <see cref="MeshRenderer"/> that share a texture and a material.</summary>
[Stored]
public sealed class MeshPart
{
    public Vector3[] Points { get; set; } = [];

    /// <summary>The texture coordinates of the points; those left out are (0, 0).</summary>
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>Three point numbers for each triangle.</summary>
    public int[] Triangles { get; set; } = [];

    /// <summary>For a skinned mesh, the number of the bone in whose space each point is given.</summary>
    public int[] Bones { get; set; } = [];

    public Texture? Texture { get; set; }

    /// <summary>The first part leaves this out: it takes the renderer's material.</summary>
    public Material? Material { get; set; }

    internal bool OwnsMaterial { get; set; }

    internal bool HasWholeTriangles => Triangles.Length % 3 == 0 && Triangles.All(i => (uint)i < Points.Length);
}
