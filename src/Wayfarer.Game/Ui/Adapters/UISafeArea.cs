namespace Wayfarer.Ui;

/// <summary>
/// Keeps a panel inside the safe area. An ignored side gets a fixed margin, if it has an inset at all.
/// </summary>
public class UISafeArea : SafeAreaFitter
{
    public SafeAreaSetting m_settting = new();

    protected override void Fit(RectTransform rect, Vector2 min, Vector2 max)
    {
        var (left, right) = (m_settting.m_Left, m_settting.m_Right);
        var (top, bottom) = (m_settting.m_Top, m_settting.m_Bottom);
        rect.AnchorMin = new Vector2(left.m_ignore ? 0f : min.x, bottom.m_ignore ? 0f : min.y);
        rect.AnchorMax = new Vector2(right.m_ignore ? 1f : max.x, top.m_ignore ? 1f : max.y);

        // Each margin replaces its whole corner, so the top and bottom ones win over those of the sides.
        if (min.x != 0f && left.HasMargin)
            rect.OffsetMin = new Vector2(left.m_offset, 0f);
        if (max.x != 1f && right.HasMargin)
            rect.OffsetMax = new Vector2(-right.m_offset, 0f);
        if (max.y != 1f && top.HasMargin)
            rect.OffsetMax = new Vector2(0f, -top.m_offset);
        if (min.y != 0f && bottom.HasMargin)
            rect.OffsetMin = new Vector2(0f, bottom.m_offset);
    }
}
