/*
 * Derives the rectangle's size from UIMatchScreen.aspectRatio, the screen's shorter side over its
 * longer, by the rule in Align. Enabling and starting both go through Fit, which skips an
 * unchanged ratio unless forced. After resizing, Fit shifts the rectangle to undo the offset of a
 * safe area above it.
 */
namespace Wayfarer.Ui;

/// <summary>
/// Sizes its rectangle by the screen's aspect ratio, typically a backdrop that must cover the screen.
/// </summary>
public class UIForceFullArea : Behaviour
{
    public Alignment Align = Alignment.FullArea;
    public bool ignoreRefixSafeArea;
    [Transient] public RectTransform? m_Rect;
    [Transient] public RectTransform? m_RootRectTransform;
    [Transient] public float last_aspectRatio;

    /// <summary>The rule by which the size follows the ratio.</summary>
    public enum Alignment
    {
        None,
        WidthControlsHeight,
        HeightControlsWidth,
        FitInParent,
        FullArea,
        EnvelopeParent,
        AspectRatioWidth,
        AspectRatioHeight,
    }

    public RectTransform? rectTransform => m_Rect ??= Transform as RectTransform;

    /// <summary>The rectangle of the nearest safe area above, if there is one.</summary>
    public RectTransform? UIRootRectTransform => m_RootRectTransform.IsAlive()
        ? m_RootRectTransform
        : m_RootRectTransform = GetComponentInParents<UISafeArea>()?.RectTransform;

    protected override void OnEnabled() => Fit(isForce: false);

    protected override void OnStart() => Fit(isForce: true);

    private void Fit(bool isForce)
    {
        var ratio = UIMatchScreen.aspectRatio;
        // A ratio of 1 leaves the rectangle as it is. last_aspectRatio starts at 0, so the first
        // enabling gets past the comparison.
        if (ratio == 1f || (!isForce && last_aspectRatio == ratio) || rectTransform is not { } rect)
            return;

        last_aspectRatio = ratio;
        Resize(rect, ratio);
        if (!ignoreRefixSafeArea && UIRootRectTransform is { } safeArea)
            rect.AnchoredPosition = -safeArea.LocalPosition;
    }

    private void Resize(RectTransform rect, float ratio)
    {
        var size = rect.Size;
        switch (Align)
        {
            case Alignment.WidthControlsHeight:
                rect.SetSize(Axis.Vertical, size.x / ratio);
                break;
            case Alignment.HeightControlsWidth:
                rect.SetSize(Axis.Horizontal, size.y * ratio);
                break;
            case Alignment.FitInParent or Alignment.EnvelopeParent:
                FitToParent(rect, ratio);
                break;
            case Alignment.FullArea:
                CoverArea(rect, ratio);
                break;
            // Widens only while the result stays below the screen's width: at ratio 0.5 on a
            // screen 750 wide, 300 becomes 600, but 400 would give 800 and is left.
            case Alignment.AspectRatioWidth when size.x / ratio < Screen.Width:
                rect.SetSize(Axis.Horizontal, size.x / ratio);
                break;
            case Alignment.AspectRatioHeight when size.y / ratio < Screen.Height:
                rect.SetSize(Axis.Vertical, size.y / ratio);
                break;
        }
    }

    private void FitToParent(RectTransform rect, float ratio)
    {
        Anchor(rect, Vector2.Zero, Vector2.One);
        var parent = UIMatchScreen.SizeOf(rect.Parent);
        var parentIsWider = parent.y * ratio < parent.x;
        // The anchors span the parent, so SizeOffset is the difference from its size. For a 600 by
        // 1000 parent at ratio 0.5, FitInParent gives (-100, 0), so 500 by 1000, and
        // EnvelopeParent gives (0, 200), so 600 by 1200.
        rect.SizeOffset = parentIsWider != (Align == Alignment.FitInParent)
            ? new Vector2(0f, parent.x / ratio - parent.y)
            : new Vector2(parent.y * ratio - parent.x, 0f);
    }

    private void CoverArea(RectTransform rect, float ratio)
    {
        Anchor(rect, UIMatchScreen.vector2Center, UIMatchScreen.vector2Center);
        var area = UIMatchScreen.SizeOf(UIRootRectTransform ?? rect.Parent);
        // Both anchors share one point, so SizeOffset is the size itself. At ratio 0.5 a 600 by
        // 1000 area gives 600 by 1200; a 400 by 1000 one gives a width of 500 and keeps the
        // rectangle's own height if that exceeds 1000.
        rect.SizeOffset = area.y * ratio < area.x
            ? new Vector2(area.x, area.x / ratio)
            : new Vector2(area.y * ratio, Math.Max(area.y, rect.SizeOffset.y));
    }

    private void Anchor(RectTransform rect, Vector2 min, Vector2 max)
    {
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        // Under a safe area the position is left to Fit, which sets it unless ignoreRefixSafeArea
        // is on.
        if (UIRootRectTransform is null)
            rect.AnchoredPosition = Vector2.Zero;
    }
}
