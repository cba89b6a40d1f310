/*
 * Matches cells to the part of the list in view and keeps one selected index over them.
 * setUpdateRectItem works out the index window from the content's position; ShowItem then takes a
 * pooled cell for a record and RecycleItem gives it back, while _shown holds the range that these
 * passes walk. The selection is kept as an index, not as a cell, so it outlives recycling:
 * GiveCell sets the toggle of a returning cell from curSelectedIndex.
 */
namespace Wayfarer.Ui;

// The window of records that own a cell, and the selection among them.
public partial class UIWarpContent
{
    [Transient] public int curSelectedIndex = -1;
    [ScriptHidden] public Action<LuaTable?, int>? _onChangeSelectedIndexFunc;

    /// <summary>Always -1: the window is worked out again on every move.</summary>
    public int GetCurrentScrollPerLineIndex => -1;

    private int ShownEnd => Math.Min(_shown.End, m_kItemList.Count);

    /// <summary>The column and the row at the top left of the view.</summary>
    public Vector2Int GetCurScrollIndex() => new(
        Maths.FloorToInt(Math.Max(-content.AnchoredPosition.x, 0f) / Pitch.x),
        Maths.FloorToInt(Math.Max(content.AnchoredPosition.y, 0f) / Pitch.y));

    public void ForceUpdateViewItems() => setUpdateRectItem();

    public void setUpdateRectItem()
    {
        if (!content.IsAlive())
            return;

        var corner = GetCurScrollIndex();
        var first = corner.x + corner.y * ColunmNum;
        // Each case reaches past the view, so that a line partly in sight has its cells too.
        // Vertical with 3 columns, visibleCount 12 and 2 rows scrolled past: first is 6 and end is
        // 6 + 12 + 3 = 21.
        var end = arrangement switch
        {
            Arrangement.Horizontal => first + visibleCount + RowNum,
            Arrangement.Vertical => first + visibleCount + ColunmNum,
            _ => Math.Max(corner.x + Maths.CeilToInt(content.Size.x / Pitch.x) + 1, ColunmNum) +
                ColunmNum * (corner.y + Maths.CeilToInt(content.Size.y / Pitch.y) + 1),
        };
        // Widened before the walk, so the old window is passed too and the records that left the
        // view give back their cells.
        _shown.Include(first, Math.Min(end, dataCount));
        for (var index = _shown.First; index < ShownEnd; index++)
        {
            if (index >= first && index < Math.Min(end, dataCount))
                ShowItem(m_kItemList[index]);
            else
                RecycleItem(m_kItemList[index]);
        }

        _shown.Trim(m_kItemList, static item => item.ItemPoolCtrl is not null);
    }

    public void ShowItem(WarpItemData item)
    {
        if (item.ItemPoolCtrl is null)
            GiveCell(item);
        // The fill callback may have given the cell back already.
        if (item.ItemPoolCtrl?.Transform is not { } cell)
            return;

        if (arrangement != Arrangement.Ignore)
            cell.LocalPosition = getLocalPositionByIndex(item.Index);
        if (!notIndexingAuto)
            cell.SiblingIndex = item.Index;
    }

    public void RecycleItem(WarpItemData item)
    {
        // The record lets go of its cell before the callback runs, so a nested call for the same
        // record finds nothing to recycle. The callback still gets the cell before its release,
        // with CurIndex already -1.
        var cell = item.ItemPoolCtrl;
        item.ItemPoolCtrl = null;
        if (!cell.IsAlive())
            return;

        cell.CurIndex = -1;
        onRecycleItem?.Invoke(mSelf, cell.SceneObject, item.Index, cell.SceneObject.Id);
        PutAway(cell);
        cell.Name = goItemPrefab.Name;
    }

    /// <summary>
    /// Indices run along a line first, then down, with y negative; the pivot terms move the point
    /// from the cell's top left corner to its pivot. With 200 by 200 cells, no spacing, 3 columns
    /// and a pivot of (0.5, 0.5), index 7 gives x = 100 + 200 = 300 and y = -400 - 100 = -500.
    /// </summary>
    public Vector3 getLocalPositionByIndex(int index)
    {
        var pivot = goItemPrefabRT?.Pivot ?? Vector2.Up;
        return new Vector2(
            cellWidth * pivot.x + Pitch.x * (index % ColunmNum),
            -Pitch.y * (index / ColunmNum) + cellHeight * (pivot.y - 1f));
    }

    public void setUpdateContentSize()
    {
        if (!content.IsAlive())
            return;

        var lines = Maths.CeilToInt((float)dataCount / ColunmNum);
        if (notChangeContentSize && !IsMoreFixMaxCount())
            content.SizeOffset = isInit ? initContentSizeDelta : content.SizeOffset;
        else if (arrangement == Arrangement.Vertical)
            content.SizeOffset = content.SizeOffset.With(Axis.Vertical, HeightOf(lines));
        else if (arrangement == Arrangement.Horizontal && deleteLastSpace)
            content.SizeOffset = content.SizeOffset.With(Axis.Horizontal, WidthOf(lines));
        else if (arrangement == Arrangement.Horizontal)
            content.SetSize(Axis.Horizontal, WidthOf(Maths.CeilToInt((float)dataCount / RowNum)));
    }

    public void SetSelectedIndex(int index)
    {
        if (index < 0 || index >= m_kItemList.Count)
            return;
        // A record out of view is given a cell for now, since its toggle is reached only through
        // one; the next window pass takes the cell back if the index is still outside.
        if (CellAt(index) is null)
            ShowItem(m_kItemList[index]);
        if (ToggleAt(index) is not { } toggle)
            return;

        var previous = ToggleAt(curSelectedIndex);
        // The input selection and the index are set before the toggle, so _onClickItem, when the
        // change calls it, sees the index as already chosen and does not report it a second time.
        UiInput.Select(toggle.SceneObject);
        curSelectedIndex = index;
        toggle.IsOn = true;
        if (previous != toggle)
            previous?.IsOn = false;
        _onChangeSelectedIndexFunc?.Invoke(mSelf, index);
    }

    public void ResetSelect()
    {
        // Forgotten first, or the listener would switch the toggle back on.
        var toggle = ToggleAt(curSelectedIndex);
        curSelectedIndex = -1;
        if (toggle is { IsOn: true, Group: { } group })
            group.SwitchAllOff();
        toggle?.IsOn = false;
    }

    public void _onClickItem(bool isOn)
    {
        var clicked = UiInput.Selected;
        if (_onChangeSelectedIndexFunc is null || clicked?.Transform.Parent != Transform ||
            clicked.GetComponent<Toggle>() is not { } toggle || clicked.GetComponent<PoolCtrl>() is not { } cell)
            return;

        // A press on the chosen cell would switch it off; it is put back on without another
        // report.
        if (cell.CurIndex == curSelectedIndex)
        {
            toggle.IsOn = true;
        }
        else if (isOn)
        {
            // With no valid index, record 0 stands in as the previous one, so its toggle goes off
            // unless it is the one clicked. From -1, a click on index 2 clears toggle 0, stores 2
            // and reports 2.
            if (curSelectedIndex < 0 || curSelectedIndex >= m_kItemList.Count)
                curSelectedIndex = 0;
            if (ToggleAt(curSelectedIndex) is { } previous && previous != toggle)
                previous.IsOn = false;
            curSelectedIndex = cell.CurIndex;
            _onChangeSelectedIndexFunc(mSelf, curSelectedIndex);
        }
    }

    private float WidthOf(int columns) => cellWidthSpace * (columns - 1) + cellWidth * columns;

    private float HeightOf(int rows) => cellHeight * rows + cellHeightSpace * (rows - 1);

    /// <summary>
    /// Takes any index, so callers can pass a curSelectedIndex of -1 unchecked and get null.
    /// </summary>
    private PoolCtrl? CellAt(int index) =>
        index >= 0 && index < m_kItemList.Count ? m_kItemList[index].ItemPoolCtrl : null;

    private Toggle? ToggleAt(int index) => CellAt(index)?.GetComponent<Toggle>();

    private void GiveCell(WarpItemData item)
    {
        if (TakeCell(m_kItemPool) is not { } cell)
            return;
        item.ItemPoolCtrl = cell;
        // A record shown outside the window, as by SetSelectedIndex, joins the range here, or no
        // later pass would reach it to recycle it.
        _shown.Include(item.Index, item.Index + 1);
        (cell.Name, cell.CurIndex) = (goItemPrefab.Name + item.Index, item.Index);
        Fill(item);

        // The toggle is set before it is listened to: showing a cell is not a choice by the player.
        var toggle = cell.GetComponent<Toggle>();
        toggle?.IsOn = cell.CurIndex == curSelectedIndex;
        if (_onChangeSelectedIndexFunc is not null)
            toggle?.ValueChanged.Add(_onClickItem);
    }

    private void PutAway(PoolCtrl cell)
    {
        var toggle = cell.GetComponent<Toggle>();
        toggle?.ValueChanged.Remove(_onClickItem);
        cell.Release();

        // Only out of sight: a group does not let its last toggle go off, so the mark would show on another index.
        toggle?.IsOn = false;
    }

    private void Fill(WarpItemData item)
    {
        if (item.ItemPoolCtrl?.SceneObject is { } cell)
            onInitializeItem?.Invoke(mSelf, cell, item.Index, cell.Id);
    }

    private void RefillDirty()
    {
        // Cleared before the fills, as is each record's flag, so an UpdateItem call from the fill
        // callback is kept for the next frame.
        isDirty = false;
        for (var index = _shown.First; index < ShownEnd; index++)
        {
            if (m_kItemList[index] is not { DirtyFlag: true, ItemPoolCtrl: { } cell } item)
                continue;
            item.DirtyFlag = false;
            Fill(item);
            cell.GetComponent<Toggle>()?.IsOn = cell.CurIndex == curSelectedIndex;
        }
    }

    private void RecycleAll()
    {
        for (var index = _shown.First; index < ShownEnd; index++)
            RecycleItem(m_kItemList[index]);
    }
}
