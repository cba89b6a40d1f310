using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Ui;

/// <summary>
/// A transform with a rectangle, tied to its parent's by two anchors. Its local position and its anchored position
/// are two views of one state.
/// </summary>
public sealed class RectTransform : Transform
{
    private const int CornerCount = 4;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    [Stored] private AnchorPreset? _anchor;
    [Stored] private Vector2 _anchoredPosition;
    [Stored] private Vector2 _sizeOffset;
    [Stored] private Vector2 _anchorMin = Middle;
    [Stored] private Vector2 _anchorMax = Middle;
    [Stored] private Vector2? _pivot;

    /// <summary>The lower left anchor, as shares of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }

    /// <summary>Where the pivot stands, measured from the same share of the area between the anchors.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }

    /// <summary>How much larger it is than the area between its anchors.</summary>
    public Vector2 SizeOffset { get => _sizeOffset; set => Set(ref _sizeOffset, value); }

    /// <summary>The point of the rectangle that lies on the position, as shares of its size.</summary>
    public Vector2 Pivot
    {
        get => _pivot ?? Middle;
        set
        {
            _pivot = value;
            Refresh();
        }
    }

    /// <summary>From the lower left anchor to the lower left corner. Setting it keeps the other corner.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - Vector2.Scale(_sizeOffset, Pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner. Setting it keeps the other corner.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + _sizeOffset;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; }

    public Vector2 Size => Rect.Size;

    internal bool IsLayoutPending { get; set; }

    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    private Vector2 AnchorSpan => Vector2.Scale(ParentRect.Size, _anchorMax - _anchorMin);

    private Vector2 AnchorPoint =>
        ParentRect.Min + Vector2.Scale(ParentRect.Size, _anchorMin) + Vector2.Scale(AnchorSpan, Pivot);

    /// <summary>Gives it a size on one axis, whatever its anchors are.</summary>
    public void SetSize(Axis axis, float size) => SizeOffset = _sizeOffset.With(axis, size - AnchorSpan.Along(axis));

    /// <summary>Gives it a size that no longer follows its parent's, by drawing its anchors together.</summary>
    internal void FixSize(Vector2 size)
    {
        AnchorMax = AnchorMin;
        SizeOffset = size;
    }

    /// <summary>Makes it cover its parent exactly.</summary>
    public void Stretch()
    {
        (_anchorMin, _anchorMax) = AnchorPreset.Stretch.Anchors();
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    /// <summary>Its corners in the world: bottom left, top left, top right, bottom right.</summary>
    public Vector3[] GetWorldCorners() => [WorldCorner(0), WorldCorner(1), WorldCorner(2), WorldCorner(3)];

    /// <summary>The smallest rectangle in another transform's space, or in the world, that holds this one.</summary>
    public Rect RectIn(Transform? space)
    {
        var extent = new Extent();
        for (var corner = 0; corner < CornerCount; corner++)
            extent.Include(PointIn(space, Corner(corner)));
        return extent.Rect;
    }

    /// <summary>A screen point in its own space. Without a camera, world units are taken for screen pixels.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint, Camera? camera = null)
    {
        Vector2 world = camera.IsAlive() ? camera.ScreenToWorld(screenPoint) : screenPoint;
        return InverseTransformPoint(new Vector3(world.x, world.y, Position.z));
    }

    public bool ContainsScreenPoint(Vector2 screenPoint, Camera? camera = null) =>
        Rect.Contains(ScreenToLocal(screenPoint, camera)) && WorldScale is { x: not 0f, y: not 0f };

    internal override void OnActiveChanged()
    {
        if (Parent is RectTransform { SceneObject.IsActive: true } parent)
            Layout.MarkDirty(parent);
    }

    private protected override void OnLocalPositionSet() => _anchoredPosition = (Vector2)LocalPosition - AnchorPoint;

    private protected override void OnParentSet()
    {
        if (_anchor is { } preset)
        {
            (_anchorMin, _anchorMax) = preset.Anchors();
            _pivot ??= (_anchorMin + _anchorMax) / 2f;
            _anchor = null;
        }

        Refresh();
    }

    private protected override void OnChildrenChanged()
    {
        if (!SceneObject.IsActive)
            return;
        Layout.MarkDirty(this);
        Canvas.MarkDirtyAround(this, childrenOnly: true);
    }

    private Vector2 Corner(int index) =>
        new(index < 2 ? Rect.XMin : Rect.XMax, index is 1 or 2 ? Rect.YMax : Rect.YMin);

    private Vector3 WorldCorner(int index) => TransformPoint(Corner(index));

    // Climbing to an ancestor avoids the world: its rounding, and a zero scale further up.
    private Vector3 PointIn(Transform? space, Vector3 point)
    {
        for (Transform? node = this; node != space; node = node.Parent)
        {
            if (node is null)
                return space!.InverseTransformPoint(point);
            point = node.LocalPosition + node.LocalRotation * Vector3.Scale(point, node.LocalScale);
        }

        return point;
    }

    private void Set(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Refresh();
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        _sizeOffset = max - min;
        _anchoredPosition = min + Vector2.Scale(_sizeOffset, Pivot);
        Refresh();
    }

    private void Refresh()
    {
        var position = AnchorPoint + _anchoredPosition;
        PlaceLocally(new Vector3(position.x, position.y, LocalPosition.z));

        var size = AnchorSpan + _sizeOffset;
        var rect = new Rect(-Vector2.Scale(size, Pivot), size);
        if (rect == Rect)
            return;

        Rect = rect;
        for (var i = 0; i < ChildCount; i++)
            (GetChild(i) as RectTransform)?.Refresh();
        if (!SceneObject.IsActive)
            return;
        Layout.MarkDirty(this);
        SceneObject.Tell(static behaviour => behaviour.TellRectSizeChanged());
    }
}
