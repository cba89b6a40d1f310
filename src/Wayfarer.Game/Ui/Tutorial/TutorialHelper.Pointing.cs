/*
 * Keeps a proxy rectangle in step with a tutorial target, so that the arrow and the hollow mask
 * need not know where the target lives. SetTarget stores the target and calls
 * _MatchTargetSizeAndPosition, which lays the proxy and updates the mask or the circle. The arrow
 * is placed from the proxy's position and size, so the proxy must be laid first. Later,
 * RematchWhenDue repeats the full match at intervals, and Follow moves proxy and arrow on each
 * frame once ArrowFollow has asked for it.
 */
namespace Wayfarer.Ui;

// Laying the proxy over the target, and the highlight and the arrow at the proxy.
public partial class TutorialHelper
{
    private const float LeastProxySize = 100f;
    private const float RematchSeconds = 1f;

    public RectTransform? m_transProxy;

    /// <summary>A second rectangle that is laid over a target in the UI.</summary>
    public RectTransform? m_transBlock;

    public HollowOutMask? m_hollowMask;
    public TutorialCircle? Circle;
    public Transform? m_arrowParent;
    public Vector2 m_arrowOffset = new(35f, 25f);

    /// <summary>The target is in the same UI as the overlay, not in the world.</summary>
    [Transient] public bool m_is2D;

    [Transient] public ElementSide m_arrowSide;
    [Transient] public RectTransform? m_followTarget;
    [Transient] public bool m_needFollow;

    // A time and not a routine, which would end for good when the overlay is hidden for a moment.
    private float? _nextMatchTime;

    /// <summary>Highlights a target. With <paramref name="hollowEvnet"/> presses on it pass through the veil.</summary>
    public void SetTarget(RectTransform? rectTrans, bool hollowEvnet)
    {
        if (!rectTrans.IsAlive())
            return;

        m_followTarget = rectTrans;
        m_is2D = rectTrans.Root == Transform.Root;
        _MatchTargetSizeAndPosition();
        if (m_hollowMask.IsAlive())
        {
            m_hollowMask.IsHollowEvent = hollowEvnet;
            // Only the mask starts the timed rematch; with the circle, the proxy changes again
            // only through Follow or another call.
            _nextMatchTime = Clock.Time + RematchSeconds;
        }
        else
        {
            Circle?.IsHollowEvent = hollowEvnet;
        }
    }

    public void ArrowFollow(ElementSide side)
    {
        // Set before ArrowPosition, which clears it again through ReleaseFollow if there is no
        // proxy to point at.
        m_needFollow = true;
        ArrowPosition(side);
    }

    public void ArrowPosition(ElementSide side)
    {
        if (!m_transProxy.IsAlive())
        {
            ReleaseFollow();
            return;
        }

        m_arrowSide = side;
        m_arrowParent?.LocalPosition = GetArrowLocalPos(side);
    }

    public void ReleaseFollow()
    {
        // Dropping the target also idles the timed rematch, which returns early without one.
        m_arrowParent?.LocalPosition = Vector3.Zero;
        (m_followTarget, m_needFollow) = (null, false);
    }

    public Vector3 GetArrowLocalPos(ElementSide side)
    {
        if (!m_transProxy.IsAlive())
            return Vector3.Zero;
        // The local position serves as the centre of the box, which holds for a proxy with a
        // centred pivot. The result is in the space of the proxy's parent, so m_arrowParent should
        // share that space.
        var box = new Bounds(m_transProxy.LocalPosition, m_transProxy.Size);
        return (Vector2)(box.Center + GetBoundsOffset(box, side, m_arrowOffset));
    }

    public Vector3 GetBoundsOffset(Bounds bounds, ElementSide side, Vector2 ext)
    {
        var x = side switch
        {
            ElementSide.RightTop or ElementSide.Right or ElementSide.RightBottom => 1f,
            ElementSide.LeftTop or ElementSide.Left or ElementSide.LeftBottom => -1f,
            _ => 0f,
        };
        var y = side switch
        {
            ElementSide.LeftTop or ElementSide.Top or ElementSide.RightTop => 1f,
            ElementSide.LeftBottom or ElementSide.Bottom or ElementSide.RightBottom => -1f,
            _ => 0f,
        };
        // Extents are half the size. A proxy of 100 by 60 with the default offset gives (85, 55)
        // for RightTop and (0, -55) for Bottom.
        return Vector2.Scale(new Vector2(x, y), (Vector2)bounds.Extents + ext);
    }

    public void _MatchTargetSizeAndPosition(bool onlyPos = false)
    {
        if (!m_followTarget.IsAlive())
            return;

        if (m_is2D)
        {
            var area = ContentRatioFitter.CalculateRelativeRect(Transform, m_followTarget);
            // Small targets get a larger proxy, side by side: 60 by 140 becomes 100 by 140.
            // Targets in the world keep their projected size.
            var size = Vector2.Max(area.Size, Vector2.One * LeastProxySize);
            Lay(m_transProxy, area.Center, size, onlyPos);
            Lay(m_transBlock, area.Center, size, onlyPos);
        }
        else if (Camera.Main is { } camera)
        {
            var area = SeenThrough(camera, m_followTarget);
            Lay(m_transProxy, area.Center, area.Size, onlyPos);
        }

        if (m_hollowMask.IsAlive())
            m_hollowMask.SetTarget(m_transProxy);
        else
            Circle?.RefreshCenter();
    }

    private static void Lay(RectTransform? rect, Vector2 centre, Vector2 size, bool onlyPos)
    {
        // With onlyPos the size from the last full match is kept.
        if (!onlyPos)
            UITools.SetRectTransformSize(rect, size.x, size.y);
        rect?.LocalPosition = centre;
    }

    /// <summary>Where a rectangle of the world appears in the overlay.</summary>
    private Rect SeenThrough(Camera camera, RectTransform target)
    {
        Vector2 a = camera.WorldToScreen(target.TransformPoint(target.Rect.Min));
        Vector2 b = camera.WorldToScreen(target.TransformPoint(target.Rect.Max));
        // Seen through the camera, the rectangle's Min need not be the lower left. Taking the
        // least and greatest of each coordinate sorts that out: (300, 80) and (120, 200) become
        // (120, 80) and (300, 200).
        return Rect.FromCorners(
            RectTransform.ScreenToLocal(Vector2.Min(a, b), UITools.GetUICamera()),
            RectTransform.ScreenToLocal(Vector2.Max(a, b), UITools.GetUICamera()));
    }

    private void Follow()
    {
        if (!m_needFollow || !m_followTarget.IsAlive())
            return;
        // The proxy moves first, because the arrow's position is read from it.
        _MatchTargetSizeAndPosition(onlyPos: true);
        ArrowFollow(m_arrowSide);
    }

    private void RematchWhenDue()
    {
        if (_nextMatchTime is not { } due || Clock.Time < due)
            return;
        // Counted from now and not from the missed time, so a long pause is followed by one
        // rematch and not by a burst.
        _nextMatchTime = Clock.Time + RematchSeconds;
        _MatchTargetSizeAndPosition();
    }
}
