namespace Wayfarer.Ui;

/// <summary>Gives its rectangle its preferred size, kept between two shares of the parent's size offset.</summary>
public class ContentRatioFitter : LayoutBehaviour, ISelfLayout
{
    /// <summary>
    /// Turns the fitted place into anchors, so that the rectangle keeps its share of a resized parent.
    /// </summary>
    public bool _useAnchors;

    public Limit _horLimit;
    public bool _horFit;
    public Limit _verLimit;
    public bool _verFit;
    [Transient] public DrivenSize _tracker;

    public RectTransform RectTrans => RectTransform;

    public RectTransform? Parent => Transform.Parent as RectTransform;

    /// <summary>The smallest rectangle in the root's space that holds the child's corners.</summary>
    public static Rect CalculateRelativeRect(Transform root, RectTransform? child) =>
        child.IsAlive() ? child.RectIn(root) : default;

    public void FitSelf(Axis axis)
    {
        var isWidth = axis == Axis.Horizontal;
        if (isWidth)
            _tracker = DrivenSize.None;
        if (!(isWidth ? _horFit : _verFit) || Parent is not { } parent)
            return;

        _tracker |= isWidth ? DrivenSize.Width : DrivenSize.Height;
        var limit = isWidth ? _horLimit : _verLimit;
        var whole = parent.SizeOffset.Along(axis);
        var preferred = Layout.PreferredSize(RectTrans, axis);
        RectTrans.SetSize(axis, Maths.Clamp(preferred, whole * limit.Min, whole * limit.Max));
        if (_useAnchors && RectTrans.WorldScale is { x: not 0f, y: not 0f })
            TurnIntoAnchors(axis, parent);
    }

    protected override void OnParentChanged() => MarkLayoutDirty();

    protected override void OnDisabled()
    {
        _tracker = DrivenSize.None;
        base.OnDisabled();
    }

    private void TurnIntoAnchors(Axis axis, RectTransform parent)
    {
        var whole = parent.Size.Along(axis);
        if (whole == 0f)
            return;

        var rect = RectTrans;
        var bounds = CalculateRelativeRect(parent, rect);
        rect.AnchorMin = rect.AnchorMin.With(axis, (bounds.Min - parent.Rect.Min).Along(axis) / whole);
        rect.AnchorMax = rect.AnchorMax.With(axis, (bounds.Max - parent.Rect.Min).Along(axis) / whole);
        rect.OffsetMin = rect.OffsetMin.With(axis, 0f);
        rect.OffsetMax = rect.OffsetMax.With(axis, 0f);
    }

    /// <summary>The least and the greatest share of the parent.</summary>
    [Stored]
    public struct Limit
    {
        public float Min;
        public float Max;
    }
}
