namespace Orvel;

/// <summary>
/// A recycling grid. Its children form a ring of whole lines; a line that leaves the view on one side jumps by the
/// ring's length to the other and is filled again.
/// </summary>
public class GridAndLoop : FixedCellLoop
{
    /// <summary>Cells are placed by their anchored position rather than their local one.</summary>
    public bool isRectTrans;

    /// <summary>The first cell of the first line.</summary>
    [Transient] public int _head;

    /// <summary>The first cell of the last line.</summary>
    [Transient] public int _tail;

    public override void InitValue()
    {
        base.InitValue();
        (_head, _tail) = (0, mChild.Count - ConstraintCount);
    }

    public override void onResetChildPosition()
    {
        (_head, _tail) = (0, mChild.Count - ConstraintCount);
        _isOverOut = maxIndex <= mChild.Count;
        UpdateRectsize();
        for (var i = 0; i < mChild.Count; i++)
        {
            Place(i, GridPosition(i));
            if (cullContent)
                mChild[i].SceneObject.SetActive(IsInRange(getRealIndex(PositionOf(i))));
        }
    }

    public override void onRequestReflesh()
    {
        if (_isInit)
            UpdateRectsize();
    }

    public override void onrefleshSourceData()
    {
        UpdateRectsize();
        for (var i = 0; i < mChild.Count; i++)
            UpdateItem(mChild[i], i, getRealIndex(mChild[i].LocalPosition));
    }

    public override void WrapContent(int state = AfterScroll)
    {
        if (!_isInitData || mChild.Count < ConstraintCount)
            return;

        var view = FindView();
        while (TryJump(view.Center.Along(Flow)))
        {
        }

        if (cullContent && !_isOverOut)
            Cull(view);
    }

    /// <summary>Scrolls to a line; the cells follow in the next physics step.</summary>
    public override void IndexWrapContent(int index, float offset = 0f)
    {
        ScrollTo(index * FlowPitch, offset);
        _localChange = AfterMoveToIndex;
    }

    private protected void ScrollTo(float distance, float offset) => RectTransform.AnchoredPosition =
        RectTransform.AnchoredPosition.With(Flow, startPos.Along(Flow) - Forward * distance + offset);

    private Vector2 PositionOf(int cell) =>
        isRectTrans ? ((RectTransform)mChild[cell]).AnchoredPosition : mChild[cell].LocalPosition;

    private void Place(int cell, Vector2 position)
    {
        if (isRectTrans)
            ((RectTransform)mChild[cell]).AnchoredPosition = position;
        else
            mChild[cell].LocalPosition = position;
    }

    /// <summary>Sends the first or the last line round the ring if it is over half a ring from the centre.</summary>
    private bool TryJump(float centre)
    {
        var advance = Forward * (int)arrangeDir;
        var (ring, jump) = (ConstraintCount * _contentNum, advance * 2f * _extents);
        if (advance * (PositionOf(_head).Along(Flow) - centre) < -_extents)
        {
            if (!TryMoveLine(_head, jump))
                return false;
            (_tail, _head) = (_head, (_head + ConstraintCount) % ring);
            return true;
        }

        if (!(advance * (PositionOf(_tail).Along(Flow) - centre) > _extents) || !TryMoveLine(_tail, -jump))
            return false;
        (_head, _tail) = (_tail, (_tail < ConstraintCount ? ring : _tail) - ConstraintCount);
        return true;
    }

    private bool TryMoveLine(int first, float distance)
    {
        var jump = Vector2.Zero.With(Flow, distance);
        var index = getRealIndex(PositionOf(first) + jump);
        var isEndless = isRectTrans && minIndex == maxIndex;
        if (!isEndless && !IsInRange(index))
            return false;

        for (var slot = 0; slot < ConstraintCount && first + slot < mChild.Count; slot++)
        {
            Place(first + slot, PositionOf(first + slot) + jump);
            UpdateItem(mChild[first + slot], first + slot, index + slot);
        }

        return true;
    }

    private void Cull(Rect view)
    {
        for (var i = 0; i < mChild.Count; i++)
        {
            var isShown = IsNear(view, PositionOf(i));
            if (mChild[i].SceneObject.ActiveSelf == isShown)
                continue;
            mChild[i].SceneObject.SetActive(isShown);
            enterView(isShown, i);
        }
    }
}
