namespace Orvel;

// Sliding the window of cells over the records.
public partial class DynamicGridLoop
{
    /// <summary>A row is added once this share of the last one is in view.</summary>
    private const float ForwardShare = 0.75f;

    /// <summary>A row is brought back once less than this share of the first one is hidden.</summary>
    private const float BackShare = 0.25f;

    /// <summary>Puts the window at an index, and has it filled and laid out in the next physics step.</summary>
    public void InitHead(int startIndex)
    {
        if (startIndex == _head || !_isInit)
            return;

        _request = _requestRestPosition = true;
        for (var index = _head; index <= _tail; index++)
            _itemIndexs[index].cell = null;
        _head = Maths.Clamp(startIndex, 0, _itemIndexs.Count - _childNum);
        _tail = _head + _childNum - 1;
        for (var i = 0; i < _childNum; i++)
            _itemIndexs[_head + i].cell = (RectTransform)mTrans.GetChild(i);
    }

    /// <summary>Brings a data index to the start of the view in the next physics step.</summary>
    public override void IndexWrapContent(int index, float offset = 0f)
    {
        _reqIndex = Math.Max(0, Math.Min(index, _itemIndexs.Count - 1));
        _reqOffset = offset;
        _localChange = AfterMoveToIndex;
    }

    public override void WrapContent(int state = AfterScroll)
    {
        if (!_isInitData || _childNum == 0)
            return;

        if (state == AfterMoveToIndex)
        {
            MoveToRequestedIndex();
            return;
        }

        var view = FindView();
        if (!_isOverOut)
            Follow(view);
        if (cullContent)
            chechState(view.Min.Along(Flow), view.Max.Along(Flow));
    }

    /// <summary>Hands the first row's cells past the last (step 1) or the reverse (-1); false if none moved.</summary>
    public bool swithPos(int outPos, int step)
    {
        var oldTail = _tail;
        var row = outPos / ConstraintCount;
        for (var source = outPos; source >= 0 && source / ConstraintCount == row; source += step)
        {
            var target = source + step * _childNum;
            if (!IsInRange(target))
                break;
            if (target < 0 || Math.Max(source, target) >= _itemIndexs.Count)
            {
                Log.Error($"{source}==============溢出============={target}=====================" +
                    $"{_itemIndexs.Count}=============={maxIndex}");
                return false;
            }

            (_head, _tail) = (_head + step, _tail + step);
            HandOver(_itemIndexs[source], target);
        }

        if (_tail == oldTail)
            return false;
        tryInitItemPos((_tail > oldTail ? _tail : _head) / ConstraintCount);
        return true;
    }

    public void chechState(float min, float max)
    {
        for (var index = _head; index <= _tail; index++)
        {
            var record = _itemIndexs[index];
            var cell = record.cell!.SceneObject;
            if (!IsInRange(index))
            {
                cell.SetActive(false);
            }
            else if (record.SyncState(mHorizontal, min, max))
            {
                enterView(cell.ActiveSelf, index % _childNum);
                luaEnterView(mSelf, cell.ActiveSelf, cell.Id);
            }
        }
    }

    private void HandOver(ItemPos source, int target)
    {
        if (_itemIndexs[target].cell is not null)
            throw new InvalidOperationException($"==========复用异常==========={source}");
        var cell = _itemIndexs[target].cell = source.cell!;
        source.cell = null;
        UpdateItem(cell, target);
    }

    // Passing the record lays it out. The scroll view's report then pulls the window back over the view.
    private void MoveToRequestedIndex()
    {
        while (_head <= _reqIndex && swithPos(_head, 1))
        {
        }

        ScrollTo(DistanceOf(_itemIndexs[_reqIndex]), _reqOffset);
        (_reqIndex, _reqOffset) = (0, 0f);
    }

    private void Follow(Rect view)
    {
        // Measured forwards, so that both directions read alike.
        var (viewStart, viewEnd) = mHorizontal ? (view.XMin, view.XMax) : (-view.YMax, -view.YMin);
        var (origin, furthest) = (_tail, 0);

        // A window too short for the view would swing to and fro for ever.
        while (TrySlide(viewStart, viewEnd) && Math.Abs(_tail - origin) > furthest)
            furthest = Math.Abs(_tail - origin);
    }

    private bool TrySlide(float viewStart, float viewEnd)
    {
        var (head, tail) = (_itemIndexs[_head], _itemIndexs[_tail]);
        var (headAt, tailAt) = (Forward * head.GetRowPos(mHorizontal), Forward * tail.GetRowPos(mHorizontal));
        if (tailAt + ForwardShare * tail.size < viewEnd && headAt < viewStart - head.size)
            return swithPos(_head, 1);
        return tailAt > viewEnd && viewStart < headAt + BackShare * head.size && swithPos(_tail, -1);
    }
}
