/*
 * Base for groups that place children by writing their anchors, sizes and positions.
 * CollectChildren fills the shared list, ContentSize measures it and Arrange places it, one axis
 * per call. A changed setting marks the layout dirty, and the rebuild that follows collects before
 * it arranges.
 */
namespace Wayfarer.Host.Ui;

/// <summary>Places the active children of its rectangle, counting from the top left.</summary>
public abstract class LayoutGroup : LayoutBehaviour, ILayoutSource
{
    public Padding Padding { get; set => SetForLayout(ref field, value); }

    /// <summary>Where the children sit when they do not fill the rectangle.</summary>
    public BoxAlignment Alignment { get; set => SetForLayout(ref field, value); } = BoxAlignment.TopLeft;

    private protected List<RectTransform> Children { get; } = [];

    public float PreferredSize(Axis axis)
    {
        CollectChildren();
        return Padding.Total(axis) + ContentSize(axis);
    }

    /// <summary>
    /// Inactive children and those whose hint says Ignore are left out, so they take no room and
    /// are not moved.
    /// </summary>
    internal void CollectChildren()
    {
        Children.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is RectTransform { SceneObject.IsActive: true } child &&
                child.SceneObject.FirstRunning<LayoutHint>() is not { Ignore: true })
                Children.Add(child);
        }
    }

    internal abstract void Arrange(Axis axis);

    private protected abstract float ContentSize(Axis axis);

    /// <summary>
    /// Negative when the padding exceeds the rectangle.
    /// </summary>
    private protected float InnerSize(Axis axis) => RectTransform.Size.Along(axis) - Padding.Total(axis);

    /// <summary>How far from the leading edge something of a given size starts, once aligned.</summary>
    private protected float AlignedStart(Axis axis, float size) =>
        Padding.Leading(axis) + (InnerSize(axis) - size) * Alignment.LeadingShares().Along(axis);

    /// <summary>
    /// Both anchors go to the left or top edge, so SizeOffset equals the size. Vertical positions
    /// are negated because y grows upwards: start 10, size 40 and pivot 0.5 give 30 horizontally
    /// and -30 vertically.
    /// </summary>
    private protected static void Place(RectTransform child, Axis axis, float start, float size)
    {
        var anchor = axis == Axis.Horizontal ? 0f : 1f;
        var pivot = child.Pivot.Along(axis);
        var position = axis == Axis.Horizontal ? start + size * pivot : -start - size * (1f - pivot);
        child.AnchorMin = child.AnchorMin.With(axis, anchor);
        child.AnchorMax = child.AnchorMax.With(axis, anchor);
        child.SizeOffset = child.SizeOffset.With(axis, size);
        child.AnchoredPosition = child.AnchoredPosition.With(axis, position);
    }
}
