namespace Wayfarer.Host.Drawing;

/// <summary>Something in the world that cameras draw while it is running.</summary>
public abstract class Renderer : SortedBehaviour, IDrawable
{
    [Stored] private Material? _material;

    private Material? _ownMaterial;
    private PropertyBlock? _block;

    // Its object's layer, kept here so that testing a crowd against the view need not go to every object. It is
    // current while the renderer is drawn: from its start and through every change that a running renderer hears of.
    private int _layer;

    /// <summary>The material in use, which others may use too; null is the plain sprite material.</summary>
    public Material? SharedMaterial
    {
        get => _ownMaterial ?? _material;
        set => (_material, _ownMaterial) = (value, null);
    }

    /// <summary>A material of its own, copied from the shared one when it is first asked for.</summary>
    public Material Material
    {
        get => _ownMaterial ??= CopyOf(_material);
        set => _ownMaterial = value;
    }

    /// <summary>What it covers in its object's own space.</summary>
    public abstract Rect LocalRect { get; }

    SortingGroup? IDrawable.Group => EnclosingGroup;

    int IDrawable.Layers => 1 << SceneObject.Layer;

    /// <summary>The object's space as it is drawn: between two physics steps, a little behind where it is.</summary>
    private protected virtual Affine DrawnPose
    {
        get
        {
            var transform = OwnTransform;
            ref readonly var pose = ref transform.LocalToWorld;
            return pose with { Origin = pose.Origin + transform.WorldDrawOffset };
        }
    }

    // Most renderers draw with the plain sprite material and no block, whose paint has nothing to read.
    private protected Paint Paint => SharedMaterial is null && _block is null ? default : new(SharedMaterial, _block);

    /// <summary>Copies a block, whose values then go before the material's; null drops them.</summary>
    public void SetPropertyBlock(PropertyBlock? block)
    {
        if (block is null)
            _block = null;
        else
            (_block ??= new PropertyBlock()).CopyFrom(block);
    }

    bool IDrawable.TrySort(CameraView view, out SortKey key)
    {
        var isSeen = view.Sees(_layer) && IsInView(view) && !view.Camera.IsTooFar(_layer, OwnTransform);
        key = isSeen ? SortKey : default;
        return isSeen;
    }

    void IDrawable.Draw(DrawList list) => Draw(list);

    void IDrawable.FetchParts()
    {
        CacheHint.Fetch(OwnTransform);
        CacheHint.Fetch(SharedMaterial);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _layer = SceneObject.Layer;
        Stage.Add(this);
    }

    protected override void OnDisabled() => Stage.Remove(this);

    internal override void OnLayerChanged()
    {
        _layer = SceneObject.Layer;
        Stage.Relayer(this);
    }

    private protected static Material CopyOf(Material? material) =>
        material is null ? new Material(Shader.Sprite) : new Material(material);

    private protected virtual bool IsInView(CameraView view) => view.Sees(LocalRect, DrawnPose);

    private protected abstract void Draw(DrawList list);
}
