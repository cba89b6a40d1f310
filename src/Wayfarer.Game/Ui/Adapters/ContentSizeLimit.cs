/*
 * Sets the width or height, one axis per call, to the smaller of the preferred size and that
 * axis's limit, and records in m_Tracker which sides it has taken over.
 */
namespace Wayfarer.Ui;

/// <summary>Gives its rectangle its preferred size, but no more than a limit.</summary>
public class ContentSizeLimit : LayoutBehaviour, ISelfLayout
{
    private const float NoLimit = -1f;

    public float m_MaxWidth = NoLimit;
    public float m_MaxHeight = NoLimit;
    [Transient] public DrivenSize m_Tracker;

    public RectTransform m_Rect => RectTransform;

    public float maxWidth
    {
        get => m_MaxWidth;
        set => SetForLayout(ref m_MaxWidth, value);
    }

    public float maxHeight
    {
        get => m_MaxHeight;
        set => SetForLayout(ref m_MaxHeight, value);
    }

    public void FitSelf(Axis axis)
    {
        var isWidth = axis == Axis.Horizontal;
        // The horizontal pass starts a new record, so it has to come before the vertical one, or
        // the width flag would be lost.
        if (isWidth)
            m_Tracker = DrivenSize.None;

        var limit = isWidth ? m_MaxWidth : m_MaxHeight;
        // A limit of -1 or less leaves the axis alone, while 0 is a real limit.
        if (limit <= NoLimit)
            return;

        m_Tracker |= isWidth ? DrivenSize.Width : DrivenSize.Height;
        m_Rect.SetSize(axis, Math.Min(limit, Layout.PreferredSize(m_Rect, axis)));
    }

    protected override void OnDisabled()
    {
        m_Tracker = DrivenSize.None;
        base.OnDisabled();
    }
}
