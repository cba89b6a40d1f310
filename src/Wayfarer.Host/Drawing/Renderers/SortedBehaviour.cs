namespace Wayfarer.Host.Drawing;

/// <summary>A behaviour with a place in the drawing order: a renderer, or a group of them.</summary>
public abstract class SortedBehaviour : Behaviour
{
    private SortingGroup? _group;
    private bool _knowsGroup;
    private int? _layerId;

    // Its object's transform, kept here so that sorting a crowd need not go to every object for it.
    private Transform? _transform;

    public string SortingLayer
    {
        get;
        set => (field, _layerId) = (value, null);
    } = SortingLayers.Default;

    public int SortingLayerId
    {
        get => _layerId ??= SortingLayers.IdOf(SortingLayer);
        set => SortingLayer = SortingLayers.NameOf(value);
    }

    public int SortingOrder { get; set; }

    private protected SortingGroup? EnclosingGroup
    {
        get
        {
            if (!_knowsGroup)
                (_group, _knowsGroup) = (FindGroup(), true);
            return _group;
        }
    }

    private protected SortKey SortKey => new(SortingLayerId, SortingOrder, OwnTransform.Position.y, Id);

    /// <summary>The same as <see cref="SceneNode.Transform"/>, without going to the object.</summary>
    private protected Transform OwnTransform => _transform ??= Transform;

    internal void ForgetGroup() => _knowsGroup = false;

    internal override void OnTransformReplaced() => _transform = null;

    protected override void OnRead()
    {
        if (SortingLayers.NameOf(SortingLayers.IdOf(SortingLayer)) != SortingLayer)
            throw new InvalidDataException($"there is no sorting layer \"{SortingLayer}\"");
    }

    protected override void OnEnabled() => ForgetGroup();

    protected override void OnParentChanged() => ForgetGroup();

    private SortingGroup? FindGroup() =>
        (this is SortingGroup ? Transform.Parent : Transform).NearestRunning<SortingGroup>();
}
