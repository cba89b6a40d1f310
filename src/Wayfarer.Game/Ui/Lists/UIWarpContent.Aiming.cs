/*
 * Turns an index into a content offset and moves the scroll view there. The AimAt methods compute
 * a raw target and pass it through Aim, where AimCheckNum decides whether to move and AimCheckPos
 * clamps the target and moves. Vertical offsets grow from 0 as the list scrolls on, while
 * horizontal ones fall from 0 into the negative. RunTweenMove feeds AimCheckPos with values
 * between two clamped positions, and SetItemInView sets the content position itself.
 */
namespace Wayfarer.Ui;

// Scrolling to a place. The aiming operations count indices from 1.
public partial class UIWarpContent
{
    private const float AimSeconds = 0.5f;

    /// <summary>The content's x at the far end of a horizontal list; negative when the list is long.</summary>
    private float HorizontalLimit => Pitch.x * (visibleCount - dataCount) - (cellWidthSpace + offsetForVisible);

    public float GetScrollBarValue() => arrangement switch
    {
        Arrangement.Vertical => scrollRect?.VerticalBar?.Value ?? 0f,
        Arrangement.Horizontal => scrollRect?.HorizontalBar?.Value ?? 0f,
        _ => 0f,
    };

    public float GetRealSize() => ByArrangement(Pitch.y * m_iDataCount, Pitch.x * m_iDataCount);

    public void TryAutoSetScrollSize()
    {
        // A size of 0, from an empty list or an arrangement that does not scroll, leaves the
        // view's size alone.
        if (scrollRect.IsAlive() && GetRealSize() != 0f)
            scrollRect.RectTransform.SizeOffset = scrollRect.RectTransform.SizeOffset.With(ScrollAxis, GetRealSize());
    }

    public void KeepOldPos()
    {
        scrollRect.NormalizedPosition = m_oldScrollPos;
        setUpdateRectItem();
    }

    public void ResetPos()
    {
        scrollRect.Stop();
        content.AnchoredPosition = content.AnchoredPosition.With(ScrollAxis, 0f);
        // Passing through Vector2 sets the local z to 0.
        content.LocalPosition = (Vector2)content.LocalPosition;
        setUpdateRectItem();
    }

    /// <summary>
    /// Moves the content and nothing more; AimCheckPos and SetItemInView call setUpdateRectItem
    /// after it.
    /// </summary>
    public void ContentPosY(float y) => content.AnchoredPosition = content.AnchoredPosition.With(Axis.Vertical, y);

    /// <summary>
    /// Puts the index at the start of the view. In a horizontal list with a pitch of 100, index 4
    /// gives 100 * (1 - 4) = -300.
    /// </summary>
    public void AimAtFirstPos(int newIndex) =>
        Aim(newIndex, ByArrangement(TopOfRow(newIndex), Pitch.x * (1 - newIndex)));

    /// <summary>
    /// Puts the index at the end of the view. In a horizontal list with a pitch of 100 and 5
    /// visible, index 8 gives -300, less offsetForVisible.
    /// </summary>
    public void AimAtEndPos(int newIndex) => Aim(newIndex, ByArrangement(
        offsetForVisible + Pitch.y * (newIndex - visibleCount),
        Pitch.x * (visibleCount - newIndex) - offsetForVisible));

    /// <summary>
    /// With 5 visible, the middle is place 3, so index 8 scrolls 5 lines on. Indices near the start
    /// give a target before the list, which AimCheckPos clamps to 0.
    /// </summary>
    public void AimAtCenterPos(int curIndex)
    {
        var lines = curIndex - Maths.CeilToInt(visibleCount * 0.5f);
        Aim(curIndex, ByArrangement(lines * Pitch.y, -lines * Pitch.x));
    }

    /// <summary>
    /// Shifts a known x by the distance between the indices: from 3 to 5 with a pitch of 100, the
    /// target lies 200 further left.
    /// </summary>
    public void AimAtLastPos(int oldIndex, int newIndex, Vector3 position) =>
        Aim(newIndex, position.x + Pitch.x * (oldIndex - newIndex));

    /// <summary>Whether there is anywhere to aim; a list shorter than its view is scrolled to 0 instead.</summary>
    public bool AimCheckNum(int newIndex)
    {
        // Indices count from 1 here, so dataCount itself is still a valid target.
        if (newIndex > dataCount)
            return false;
        if (dataCount >= visibleCount)
            return true;
        if (arrangement != Arrangement.Ignore)
            scrollRect.NormalizedPosition = scrollRect.NormalizedPosition.With(ScrollAxis, 0f);
        return false;
    }

    /// <summary>Scrolls the content to a position: a vertical list at once, a horizontal one by a tween.</summary>
    public void AimCheckPos(float value)
    {
        switch (arrangement)
        {
            case Arrangement.Vertical:
                var limit = offsetForVisible + Pitch.y * (dataCount / ColunmNum) -
                    (content.Parent?.LocalPosition.y ?? 0f);
                ContentPosY(Maths.Clamp(value, 0f, limit));
                setUpdateRectItem();
                break;
            case Arrangement.Horizontal:
                // The local copy ties both tween callbacks to this scroll view, even if the field
                // changes during the tween.
                var view = scrollRect;
                // Turns an x into a share of the whole way: with a limit of -800, -200 becomes
                // 0.25, and a positive x becomes 0.
                var share = Maths.Clamp(value, HorizontalLimit, 0f) * Maths.Reciprocal(HorizontalLimit);
                Tweens.To(() => view.HorizontalPosition, x => view.HorizontalPosition = x, share, AimSeconds)
                    .OwnedBy(view);
                break;
            default:
                Log.Info("not support type");
                break;
        }
    }

    public float GetNewIndexPos(int newIndex)
    {
        // The furthest useful offset. With 30 records, 3 columns, 4 visible rows, a pitch of 100
        // and no extra offset, it is (30 - 12) / 3 * 100 = 600, so index 28, whose row starts at
        // 900, also gets 600. The outer Max keeps 0 when the list is shorter than the view.
        var lowest = offsetForVisible + Pitch.y * ((dataCount - visibleCount * ColunmNum) / ColunmNum);
        return ByArrangement(
            Math.Max(0f, Math.Min(TopOfRow(newIndex), lowest)),
            Maths.Clamp(Pitch.x * (1 - newIndex), HorizontalLimit, 0f));
    }

    /// <summary>Glides from one index, or from the present line, to another. With baseSpeed, time is a speed.</summary>
    public void RunTweenMove(int? sIndex, int eIndex, float time, bool baseSpeed = false, Action? onFinish = null)
    {
        // The current line serves as the start when sIndex is null.
        var line = (int)ByArrangement(GetCurScrollIndex().y, GetCurScrollIndex().x);
        Tweens.Value(GetNewIndexPos(sIndex ?? line), GetNewIndexPos(eIndex), time, AimCheckPos)
            .BySpeed(baseSpeed)
            .OwnedBy(this)
            .OnComplete(onFinish);
    }

    /// <summary>
    /// Scrolls just far enough to show an index counted from 0; a vertical list only scrolls forward.
    /// </summary>
    public void SetItemInView(int index)
    {
        // Rounded down, so a cell that is partly cut off does not count: a view of 450 with a
        // pitch of 100 fits 4.
        var fitting = Maths.FloorToInt(scrollRect.Viewport.Size.Along(ScrollAxis) / Pitch.Along(ScrollAxis));
        var count = fitting < dataCount ? fitting : 0;
        if (arrangement == Arrangement.Vertical)
            ContentPosY(Math.Max(content.AnchoredPosition.y, Pitch.y * (index - count + 1) + RowOverflow()));
        else if (arrangement == Arrangement.Horizontal)
            RevealColumn(index, count);
        setUpdateRectItem();
    }

    /// <summary>
    /// Both arguments are computed before the choice, so each formula must be able to run in either
    /// arrangement.
    /// </summary>
    private float ByArrangement(float vertical, float horizontal) => arrangement switch
    {
        Arrangement.Vertical => vertical,
        Arrangement.Horizontal => horizontal,
        _ => 0f,
    };

    /// <summary>
    /// Takes an index from 1. With 3 columns and a pitch of 100, indices 1 to 3 give 0 and index 4
    /// gives 100; the cast to float keeps the division from dropping the fraction before it is
    /// rounded up.
    /// </summary>
    private float TopOfRow(int index) => (Maths.CeilToInt((float)index / ColunmNum) - 1) * Pitch.y;

    private void Aim(int index, float target)
    {
        if (AimCheckNum(index))
            AimCheckPos(target);
    }

    /// <summary>How far the first row that does not fit this object reaches past its bottom.</summary>
    private float RowOverflow()
    {
        var height = UIMatchScreen.SizeOf(Transform).y;
        for (var rows = 1; rows <= RowNum; rows++)
        {
            // With a height of 450 and a pitch of 100, the fifth row is the first to pass the
            // edge.
            if (rows * Pitch.y > height)
                return HeightOf(rows) - height;
        }

        return Math.Max(RowNum, 0) * Pitch.y;
    }

    private void RevealColumn(int index, int count)
    {
        var position = content.AnchoredPosition;
        // The x is negative once scrolled, hence Abs. With a pitch of 100, an x of -250 and a
        // count of 4, first is 2: index 1 moves x to -100, index 7 moves it to -400, and indices 2
        // to 5 leave it unchanged.
        var first = Maths.FloorToInt(Math.Abs(position.x) / Pitch.x);
        if (index < first)
            position.x = -index * Pitch.x;
        else if (index > first + count - 1)
            position.x = (count - 1 - index) * Pitch.x;
        content.AnchoredPosition = position;
    }
}
