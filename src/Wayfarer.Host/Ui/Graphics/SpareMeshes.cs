using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Ui;

/// <summary>
/// Meshes let go by graphics that were destroyed, for new graphics to fill: the numbers of a blow that strikes a crowd
/// are hundreds of labels made in one frame and destroyed together a moment later, and each would otherwise grow the
/// storage for its vertices and triangles anew.
/// </summary>
internal sealed class SpareMeshes
{
    // Enough for the numbers of one blow on a crowd; more would only hold memory that nothing asks for.
    private const int MostKept = 256;

    // A mesh grown larger than a short text or a sliced frame needs is not worth keeping for one.
    private const int MostVerticesToReuse = 256;

    private readonly Stack<Mesh> _spare = [];

    public Mesh Take() => _spare.TryPop(out var mesh) ? mesh : new Mesh();

    public void Give(Mesh mesh)
    {
        if (_spare.Count >= MostKept || mesh.VertexCapacity > MostVerticesToReuse)
            return;
        mesh.Clear();
        _spare.Push(mesh);
    }
}
