/*
 * Reflects the vertices of its graphic's mesh in place, and marks that mesh dirty whenever a flag
 * changes or the component is switched on or off.
 */
namespace Wayfarer.Ui;

/// <summary>Mirrors the graphic on its object through the middle of its rectangle.</summary>
public class MirrorImage : UiBehaviour, IMeshModifier
{
    [Stored] private bool _horizontal;
    [Stored] private bool _vertical;

    public bool horizontal { get => _horizontal; set => Set(ref _horizontal, value); }

    public bool vertical { get => _vertical; set => Set(ref _vertical, value); }

    public Graphic? graphic => field ??= GetComponent<Graphic>();

    public void ModifyMesh(Mesh mesh)
    {
        // A reflected position is twice the centre minus the old one: with edges at 10 and 50 the
        // centre is 30, so x = 15 goes to 60 - 15 = 45.
        var twice = RectTransform.Rect.Center * 2f;
        foreach (ref var vertex in mesh.Vertices)
        {
            var at = vertex.Position;
            vertex.Position = new Vector3(
                _horizontal ? twice.x - at.x : at.x, _vertical ? twice.y - at.y : at.y, at.z);
        }
    }

    public void ModifyMesh(MeshPart whole) =>
        throw new NotSupportedException($"{nameof(MirrorImage)} changes a graphic's mesh only, not a renderer's.");

    protected override void OnEnabled() => graphic?.MarkMeshDirty();

    /// <summary>
    /// The mesh must be filled afresh, since the mirrored positions replaced the plain ones.
    /// </summary>
    protected override void OnDisabled() => graphic?.MarkMeshDirty();

    private void Set(ref bool flag, bool value)
    {
        if (Change(ref flag, value))
            graphic?.MarkMeshDirty();
    }
}
