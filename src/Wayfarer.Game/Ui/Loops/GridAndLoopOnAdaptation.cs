/*
 * Keeps a fixed set of cells under a scrolling content and moves each one as the view's centre
 * drifts away from it. A cell's position is the record of what it shows: layout writes positions
 * with GridPosition, and refreshes and jumps read the data index back with getRealIndex. InitValue
 * must run first, since it collects the cells that layout, refresh and wrapping walk.
 */
namespace Wayfarer.Ui;

/// <summary>A recycling grid in which each cell jumps on its own, by as many ring lengths as it needs.</summary>
public class GridAndLoopOnAdaptation : FixedCellLoop
{
    [Transient] public readonly List<RectTransform> _rectchildren = [];

    public override void InitValue()
    {
        base.InitValue();
        _rectchildren.Clear();
        _rectchildren.AddRange(mChild.Cast<RectTransform>());
    }

    public override void onResetChildPosition()
    {
        for (var i = 0; i < _rectchildren.Count; i++)
            _rectchildren[i].AnchoredPosition = GridPosition(i);
        // Filling must follow placing, because it reads each index from the cell's position.
        onrefleshSourceData();
    }

    public override void onrefleshSourceData()
    {
        UpdateRectsize();
        for (var i = 0; i < _rectchildren.Count; i++)
        {
            var cell = _rectchildren[i];
            var index = getRealIndex(cell.AnchoredPosition);
            // Equal, non-zero bounds lift the lower limit: with both at 20, index -3 still counts
            // as data.
            var hasData = index < maxIndex && (index >= minIndex || (maxIndex != 0 && minIndex == maxIndex));
            cell.SceneObject.SetActive(hasData);
            // One cell without data stops WrapContent from culling, which could otherwise switch
            // that empty cell back on.
            if (hasData)
                UpdateItem(cell, i, index);
            else
                _isOverOut = true;
        }
    }

    public override void WrapContent(int state = AfterScroll)
    {
        var view = FindView();
        for (var i = 0; i < _rectchildren.Count; i++)
        {
            JumpTowards(view.Center.Along(Flow), i);
            if (cullContent && !_isOverOut)
                _rectchildren[i].SceneObject.SetActive(IsNear(view, _rectchildren[i].AnchoredPosition));
        }
    }

    /// <summary>Shifts the scroll view itself by half the length of so many items, to centre a short list.</summary>
    public void MiddlePosition(int maxNum)
    {
        var lines = LinesOf(maxNum);
        var shift = arrangeType == ArrangeType.Vertical
            ? new Vector2(-lines * cell_x * 0.5f, 0f)
            : new Vector2(0f, lines * cell_y * 0.5f);
        SR_trans.LocalPosition = (Vector2)SR_trans.LocalPosition + shift;
        initConners();
    }

    private void JumpTowards(float centre, int child)
    {
        var cell = _rectchildren[child];
        var away = cell.AnchoredPosition.Along(Flow) - centre;
        if (Math.Abs(away) <= _extents)
            return;

        var ring = 2f * _extents;
        // Enough whole rings to land within half a ring of the centre: with _extents 200 and away
        // 700, ceil(500 / 400) = 2 rings, so the cell moves by -800 and ends at -100.
        var jump = -Maths.Sign(away) * ring * MathF.Ceiling((Math.Abs(away) - _extents) / ring);
        var target = cell.AnchoredPosition + Vector2.Zero.With(Flow, jump);
        var index = getRealIndex(target);
        if (minIndex != maxIndex && !IsInRange(index))
            return;
        cell.AnchoredPosition = target;
        UpdateItem(cell, child, index);
    }
}
