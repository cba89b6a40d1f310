namespace Orvel;

/// <summary>
/// A recycling list of rows that the script sizes as it fills them. A window of cells slides over one record per data
/// index; a record learns its place when its row is first laid out, so the content grows as the player scrolls on.
/// </summary>
public partial class DynamicGridLoop : GridAndLoop
{
    private const int InitialRecords = 16;

    [ScriptHidden] public new OnInitializeItem? onInitializeItem;
    [ScriptHidden] public Action<LuaTable?, int>? _onChangeSelectedIndexFunc;
    [Transient] public LuaTable? mSelf;

    /// <summary>The pitch across the scroll direction.</summary>
    public float cell_size;

    /// <summary>Caps the content's length when positive.</summary>
    public float maxContentSize;

    /// <summary>The records from the head to the tail hold the cells; no other has one.</summary>
    [Transient] public readonly List<ItemPos> _itemIndexs = new(InitialRecords);

    [Transient] public int _childNum;
    [Transient] public int _reqIndex;
    [Transient] public float _reqOffset;

    public new delegate void OnInitializeItem(LuaTable? self, SceneObject go, int dataIndex, int instanceID);

    private Vector2 Start => new(startX, startY);

    public void BindInitializeItem(
        OnInitializeItem? func, LuaTable? self, Action<LuaTable?, int>? onChangeSelectedIndexFunc = null) =>
        (mSelf, onInitializeItem, _onChangeSelectedIndexFunc) = (self, func, onChangeSelectedIndexFunc);

    public override void InitValue()
    {
        SettleDirection();
        if (mScroll is not null)
            startPos = mTrans.LocalPosition;

        _childNum = mChild.Count;
        (_head, _tail) = (0, _childNum - 1);
        _itemIndexs.Clear();
        foreach (var child in mChild)
        {
            var cell = child as RectTransform ?? throw new InvalidOperationException(NotARectangle(child));
            _itemIndexs.Add(new ItemPos { cell = cell });
        }

        initIndexs();
    }

    public void initIndexs()
    {
        while (_itemIndexs.Count < maxIndex)
            _itemIndexs.Add(new ItemPos());
    }

    public override void onRequestReflesh()
    {
        initIndexs();
        _requestRestPosition = true;
    }

    public override void onrefleshSourceData()
    {
        for (var index = _head; index <= _tail; index++)
            UpdateItem(_itemIndexs[index].cell!, index);
    }

    public override void onResetChildPosition()
    {
        _isOverOut = _itemIndexs.Count <= _childNum;
        if (_head >= maxIndex || _childNum == 0)
            return;

        initIndexs();
        for (var row = _head / ConstraintCount; row <= Math.Min(_tail, maxIndex - 1) / ConstraintCount; row++)
            LayRow(row);
        updateSize();
    }

    public void UpdateItem(Transform item, int index)
    {
        item.SceneObject.SetActive(index < maxIndex);
        if (index < maxIndex)
            onInitializeItem?.Invoke(mSelf, item.SceneObject, index, item.SceneObject.Id);
    }

    public void tryInitItemPos(int row)
    {
        LayRow(row);
        updateSize();
    }

    public void updateSize()
    {
        var across = cell_size * ConstraintCount;
        RectTransform.SizeOffset = new Vector2(across, across).With(Flow, getContentSize());
    }

    /// <summary>The length of the content up to the end of the window.</summary>
    public float getTaotalSize()
    {
        var last = _itemIndexs[maxIndex == 0 ? _tail : Math.Min(_tail, maxIndex - 1)];
        return DistanceOf(last) + last.size + offSize;
    }

    public float getContentSize() => maxContentSize > 0f ? Math.Min(getTaotalSize(), maxContentSize) : getTaotalSize();

    /// <summary>Where a slot of a row stands, across the scroll direction.</summary>
    public float getColOffset(int slot) => Start.Along(Flow.Other()) + cell_size * slot;

    /// <summary>The row position that lies a length further on.</summary>
    public float stepContent(float rowPos, float length) => rowPos + Forward * length;

    private float DistanceOf(ItemPos record) => Forward * (record.GetRowPos(mHorizontal) - Start.Along(Flow));

    // The last row may be short, and then the window's first row has lost as many cells to it.
    private void LayRow(int row)
    {
        var first = row * ConstraintCount;
        var end = Math.Min(first + ConstraintCount, maxIndex);
        var before = row > 0 ? _itemIndexs[first - ConstraintCount] : null;
        var position = before is null ? Start.Along(Flow) : stepContent(before.GetRowPos(mHorizontal), before.size);

        var length = 0f;
        for (var index = first; index < end; index++)
            length = Math.Max(length, _itemIndexs[index].getRowSize(mHorizontal));

        for (var index = first; index < end; index++)
        {
            var record = _itemIndexs[index];
            record.size = length;
            record.SetColPos(mHorizontal, getColOffset(index - first));
            record.SetRowPos(mHorizontal, position);
            record.SyncPos();
        }
    }

    /// <summary>Where one data index was laid out, and the cell that shows it while it is in the window.</summary>
    public class ItemPos
    {
        public RectTransform? cell;
        public float x;
        public float y;

        /// <summary>The length of its row along the scroll direction.</summary>
        public float size;

        public float GetRowPos(bool horizontal) => horizontal ? x : y;

        public float GetColPos(bool horizontal) => GetRowPos(!horizontal);

        public void SetRowPos(bool horizontal, float value) => (x, y) = horizontal ? (value, y) : (x, value);

        public void SetColPos(bool horizontal, float value) => SetRowPos(!horizontal, value);

        /// <summary>The length of its cell, or without one the length last measured.</summary>
        public float getRowSize(bool horizontal) => (horizontal ? cell?.SizeOffset.x : cell?.SizeOffset.y) ?? size;

        public void SyncPos() => cell?.AnchoredPosition = new Vector2(x, y);

        public void SyncSize(bool horizontal) => size = getRowSize(horizontal);

        /// <summary>Shows its cell exactly when it lies in a stretch, and answers whether that was a change.</summary>
        public bool SyncState(bool horizontal, float min, float max)
        {
            var isShown = horizontal ? min - size < x && x < max : min < y && y < max + size;
            if (cell is null || cell.SceneObject.ActiveSelf == isShown)
                return false;
            cell.SceneObject.SetActive(isShown);
            return true;
        }
    }
}
