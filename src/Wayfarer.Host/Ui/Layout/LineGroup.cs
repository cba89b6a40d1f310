namespace Wayfarer.Host.Ui;

/// <summary>Places its children one after another along an axis.</summary>
public abstract class LineGroup : LayoutGroup
{
    public float Spacing { get; set => SetForLayout(ref field, value); }

    /// <summary>Children that have a preferred size get it; otherwise all keep their own.</summary>
    public bool SizeChildren { get; set => SetForLayout(ref field, value); }

    /// <summary>Children fill the group across the line.</summary>
    public bool StretchChildren { get; set => SetForLayout(ref field, value); }

    private protected abstract Axis Direction { get; }

    internal override void Arrange(Axis axis)
    {
        if (axis == Direction)
            ArrangeAlong(axis);
        else
            ArrangeAcross(axis);
    }

    private protected override float ContentSize(Axis axis)
    {
        var total = 0f;
        foreach (var child in Children)
            total = axis == Direction ? total + SizeOf(child, axis) : Math.Max(total, SizeOf(child, axis));
        return axis == Direction ? total + Spacing * Math.Max(0, Children.Count - 1) : total;
    }

    private void ArrangeAlong(Axis axis)
    {
        var shares = 0f;
        foreach (var child in Children)
            shares += GrowOf(child);

        var content = ContentSize(axis);
        var spare = shares > 0f ? Math.Max(0f, InnerSize(axis) - content) : 0f;
        var start = AlignedStart(axis, content + spare);
        foreach (var child in Children)
        {
            var size = SizeOf(child, axis) + (spare > 0f ? spare * GrowOf(child) / shares : 0f);
            Place(child, axis, start, size);
            start += size + Spacing;
        }
    }

    private void ArrangeAcross(Axis axis)
    {
        foreach (var child in Children)
        {
            var size = StretchChildren ? InnerSize(axis) : SizeOf(child, axis);
            Place(child, axis, AlignedStart(axis, size), size);
        }
    }

    private float SizeOf(RectTransform child, Axis axis)
    {
        // A growing child starts from its preference: starting from its last size, it could never shrink again.
        if (axis == Direction && GrowOf(child) > 0f)
            return Layout.PreferredSize(child, axis);

        var preferred = SizeChildren ? Layout.PreferredSizeOrNone(child, axis) : ILayoutSource.NoOpinion;
        return preferred >= 0f ? preferred : child.Size.Along(axis);
    }

    private static float GrowOf(RectTransform child) => child.SceneObject.FirstRunning<LayoutHint>()?.Grow ?? 0f;
}
