using Wayfarer.Host.Animation;
using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Ui;

/// <summary>Something that a canvas draws in a rectangle and that can take presses there, seen or not.</summary>
public abstract class Graphic : UiBehaviour, IHasColor
{
    private protected static readonly Rect WholeTexture = new(0f, 0f, 1f, 1f);

    // Taken when it is first filled, and given back when the graphic is destroyed.
    private Mesh? _mesh;
    private Rect _filledRect;
    private bool _isMeshDirty = true;

    public Color Color { get; set => SetForMesh(ref field, value); } = Color.White;

    /// <summary>Null is the plain material.</summary>
    public Material? Material { get; set; }

    public bool TakesPresses { get; set; } = true;

    /// <summary>Whether the masks above it cut it.</summary>
    public bool Maskable
    {
        get;
        set
        {
            if (Change(ref field, value))
                ListedIn?.MarkChanged(ListedRun);
        }
    } = true;

    /// <summary>The nearest running canvas.</summary>
    public Canvas? Canvas => Canvas.Around(Transform);

    /// <summary>Its triangles as they stand, filled again first if anything has changed.</summary>
    [ScriptHidden]
    public Mesh Mesh
    {
        get
        {
            if (_mesh is null || _isMeshDirty || _filledRect != RectTransform.Rect)
                Refill();
            return _mesh!;
        }
    }

    /// <summary>Multiplies the colour; a control shows its state with it.</summary>
    internal Color Tint { get; set => SetForMesh(ref field, value); } = Color.White;

    internal CanvasContent? ListedIn { get; set; }

    /// <summary>
    /// The run of that canvas's entries in which it was listed last; null if it is on the canvas itself. It is kept
    /// while the graphic is off, as a good guess of where it comes back.
    /// </summary>
    internal CanvasContent.Run? ListedRun { get; set; }

    /// <summary>The texture of the mesh; null draws its plain colours.</summary>
    protected virtual Texture? MeshTexture => null;

    public void MarkMeshDirty() => _isMeshDirty = true;

    /// <summary>Asks the cache for its object and its mesh, once the graphic itself is there to be read.</summary>
    internal void FetchParts()
    {
        CacheHint.Fetch(SceneObject);
        if (_mesh is not null)
            CacheHint.Fetch(_mesh);
    }

    /// <summary>Hints at what the drawing reads behind the parts, once they have come.</summary>
    internal virtual void FetchStorage() => _mesh?.FetchStorage();

    /// <summary>Hints at the last links of the drawing: the parent whose pose the transform checks.</summary>
    internal virtual void FetchLastLinks() => CacheHint.Fetch(Transform.Parent);

    internal virtual void Draw(DrawList list, Vector3 offset, float alpha)
    {
        var toWorld = Transform.LocalToWorld;
        list.Add(Mesh, toWorld with { Origin = toWorld.Origin + offset }, MeshTexture, new Paint(Material), alpha);
    }

    /// <summary>Fills an empty mesh, in the rectangle's own space. By default it is the plain rectangle.</summary>
    protected virtual void FillMesh(Mesh mesh) => mesh.AddQuad(RectTransform.Rect, Color, WholeTexture);

    protected override void OnEnabled() => Relist();

    protected override void OnDisabled() => Relist();

    protected override void OnParentChanged() => Relist();

    // Anything that still reads a destroyed graphic finds its mesh filled anew.
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Engine.Service<Spares<Mesh>>().GiveBack(ref _mesh);
    }

    /// <summary>Stores a setting that the mesh depends on.</summary>
    protected void SetForMesh<T>(ref T setting, T value) => _isMeshDirty |= Change(ref setting, value);

    /// <summary>Stores a setting that the mesh and the preferred size depend on.</summary>
    protected void SetForLayout<T>(ref T setting, T value)
    {
        if (!Change(ref setting, value))
            return;
        _isMeshDirty = true;
        if (IsRunning)
            Layout.MarkDirty(RectTransform);
    }

    private void Relist()
    {
        ListedIn?.MarkChanged(ListedRun);
        ListedIn = null;
        if (IsRunning)
            Canvas.MarkDirtyAround(Transform, likely: ListedRun);
        if (SceneObject.IsActive)
            Layout.MarkDirty(RectTransform);
    }

    private void Refill()
    {
        _isMeshDirty = false;
        _filledRect = RectTransform.Rect;
        var mesh = _mesh ??= Engine.Service<Spares<Mesh>>().Take();
        mesh.Clear();
        FillMesh(mesh);
        foreach (var modifier in SceneObject.Running<IMeshModifier>())
            modifier.ModifyMesh(mesh);
        if (Tint == Color.White)
            return;
        foreach (ref var vertex in mesh.Vertices)
            vertex.Color *= Tint;
    }
}
