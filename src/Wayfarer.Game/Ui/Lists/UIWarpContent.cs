/*
 * Sets up the list and changes how many records it has. Callers bind the callbacks and then call
 * Init, which stores the count; CheckInternalInit goes on only once the component is awake too,
 * then builds the records, the pool and the first window. AddItem and DelItem change only the
 * number of records and mark the shown ones from the given index on as dirty, since a record holds
 * an index and no content. OnFrame then has the marked cells filled through the bound callback.
 */
namespace Wayfarer.Ui;

/// <summary>
/// A long list or grid in which only the records inside the visible window own a cell, taken from a pool. This file
/// has the set-up and the data.
/// </summary>
public partial class UIWarpContent : SnappingList
{
    [ScriptHidden] public bool deleteLastSpace;
    [ScriptHidden] public Arrangement arrangement;
    public int ColunmNum = 1;
    public int RowNum = 5;
    public float cellWidth = 200f;
    public float cellHeight = 200f;
    public float cellWidthSpace;
    public float cellHeightSpace;

    /// <summary>A list of at most this many items does not scroll.</summary>
    public int FixMaxCount = 5;

    [ScriptHidden] public int visibleCount = 1;
    [ScriptHidden] public float offsetForVisible;
    public RectTransform content = null!;
    [ScriptHidden] public bool notIndexingAuto;
    [ScriptHidden] public bool notChangeContentSize;

    /// <summary>
    /// A record's place equals its Index. The list may be longer than dataCount, as a lower count
    /// leaves the extra records in place.
    /// </summary>
    [Transient] public readonly List<WarpItemData> m_kItemList = [];
    [Transient] public int dataCount;
    [Transient] public RectTransform? goItemPrefabRT;
    [Transient] public GridGroup? gridLayoutGroup;
    [Transient] public Vector2 initContentSizeDelta;
    [Transient] public bool isDirty;
    /// <summary>
    /// The count last given to Init. AddItem and DelItem change dataCount alone, so
    /// IsMoreFixMaxCount keeps judging by this one.
    /// </summary>
    [Transient] public int m_iDataCount;
    [Transient] public Image? m_Image_Viewport;
    [Transient] public GameObjectPool? m_kItemPool;
    [Transient] public Vector2 m_oldScrollPos;
    [Transient] public string? m_sPoolName;
    [ScriptHidden] public OnInitializeItem? onInitializeItem;
    [ScriptHidden] public OnRecycleItem? onRecycleItem;

    /// <summary>Told, during a drag, whether the normalised position is at its start.</summary>
    [ScriptHidden] public Action<LuaTable, bool>? onDraging;

    private readonly ShownRange _shown = new();

    public delegate void OnInitializeItem(LuaTable? self, SceneObject go, int dataIndex, int instanceID);

    public delegate void OnRecycleItem(LuaTable? self, SceneObject go, int dataIndex, int instanceID);

    /// <summary>The axis along which the list scrolls; with Ignore, cells keep their own positions.</summary>
    [ScriptHidden]
    public enum Arrangement
    {
        Horizontal,
        Vertical,
        Ignore,
    }

    private protected override RectTransform Content => content;

    private protected override object?[] BeginDragArguments => mSelf is null ? [] : [mSelf];

    private protected override object?[] StopArguments => [.. BeginDragArguments, GetScrollBarValue()];

    private Vector2 Pitch => new(cellWidth + cellWidthSpace, cellHeight + cellHeightSpace);

    private bool IsOneRow => arrangement == Arrangement.Horizontal && RowNum == 1;

    private Axis ScrollAxis => arrangement == Arrangement.Horizontal ? Axis.Horizontal : Axis.Vertical;

    /// <summary>
    /// Replaces all three values, so leaving out the last argument removes the selection callback.
    /// A cell is listened to only if that callback is bound when the cell is handed out, so bind
    /// before Init.
    /// </summary>
    public void BindInitializeItem(
        OnInitializeItem? func, LuaTable? self, Action<LuaTable?, int>? onChangeSelectedIndexFunc = null) =>
        (mSelf, onInitializeItem, _onChangeSelectedIndexFunc) = (self, func, onChangeSelectedIndexFunc);

    public void BindRecycleItem(OnRecycleItem? func, LuaTable? self) => (mSelf, onRecycleItem) = (self, func);

    public void Init(int iDataCount)
    {
        if (IsOneRow)
            ColunmNum = Math.Max(ColunmNum, iDataCount);
        else if (arrangement == Arrangement.Vertical && ColunmNum == 1)
            RowNum = Math.Max(RowNum, iDataCount);
        isInit = true;
        m_iDataCount = iDataCount;
        CheckInternalInit();
    }

    /// <summary>
    /// Adjusts records and content size but no cells; setUpdateRectItem must follow to show or
    /// recycle them.
    /// </summary>
    public void setDataCount(int count)
    {
        if (count == dataCount)
            return;
        dataCount = count;
        AddRecordsUpTo(count);
        if (IsOneRow)
            ColunmNum = Math.Max(ColunmNum, count);
        setUpdateContentSize();
    }

    public bool IsMoreFixMaxCount() => FixMaxCount < m_iDataCount;

    /// <summary>The id of the cell that shows an index, or 0.</summary>
    public int GetItem(int dataIndex) => CellAt(dataIndex)?.SceneObject.Id ?? 0;

    /// <summary>Fills the cell of an index again in the next frame, if it is shown.</summary>
    public void UpdateItem(int index)
    {
        // A record without a cell needs no mark, since GiveCell fills it when it comes into view.
        if (CellAt(index) is not null)
            isDirty = m_kItemList[index].DirtyFlag = true;
    }

    public void Refresh()
    {
        for (var index = _shown.First; index < ShownEnd; index++)
            Fill(m_kItemList[index]);
    }

    public void AddItem(int dataIndex)
    {
        // An index equal to dataCount appends. With 10 items, AddItem(3) adds record 10 at the end
        // and has the shown cells from 3 on filled again.
        if (dataIndex >= 0 && dataIndex <= dataCount)
            ChangeCount(dataCount + 1, dataIndex);
    }

    public void DelItem(int dataIndex)
    {
        if (dataIndex < 0 || dataIndex >= dataCount)
            return;
        // Records go from the end, whichever index is deleted, until one fewer than dataCount is
        // left: with dataCount 10 and 12 records, three go and 9 stay. A cell put away here is not
        // reported to onRecycleItem.
        while (m_kItemList.Count >= dataCount)
        {
            if (m_kItemList[^1].ItemPoolCtrl is { } cell && cell.IsAlive())
                PutAway(cell);
            m_kItemList.RemoveAt(m_kItemList.Count - 1);
        }

        ChangeCount(dataCount - 1, dataIndex);
    }

    public void ClearItems()
    {
        RecycleAll();
        dataCount = 0;
    }

    public override void CheckInternalInit()
    {
        if (!isAwake || !isInit)
            return;
        if (!scrollRect.IsAlive() || !content.IsAlive() || !goItemPrefab.IsAlive())
        {
            Log.Error($"异常:请检测<{Name}>对象上UIWarpContent对应ScrollRect、Content、GoItemPrefab 是否存在值...." +
                $"{scrollRect} _{content}_{goItemPrefab}");
            return;
        }

        m_oldScrollPos = scrollRect.NormalizedPosition;
        // Zero counts as not yet recorded, so a second Init keeps the first size and not one the
        // list has set since.
        if (initContentSizeDelta == Vector2.Zero)
            initContentSizeDelta = content.SizeOffset;
        goItemPrefabRT = UITools.GetOrAdd<RectTransform>(goItemPrefab);
        goItemPrefabRT.AnchorMin = goItemPrefabRT.AnchorMax = Vector2.Up;

        // The old cells are recycled through their records before PreparePool calls UnSpawnAll, so
        // onRecycleItem hears of them.
        RebuildRecords();
        PreparePool();
        setDataCount(m_iDataCount);
        FollowScrolling(setUpdateRectItem);
        // Back to the start before the window is worked out, or the first fill would use the old
        // scroll position.
        if (arrangement != Arrangement.Ignore)
            content.AnchoredPosition = content.AnchoredPosition.With(ScrollAxis, 0f);
        setUpdateRectItem();
        ApplySmallListMode();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (isDirty)
            RefillDirty();
    }

    protected override void OnLateFrame()
    {
        if (isDragging && mSelf is not null && scrollRect.IsAlive())
        {
            var atStart = scrollRect.NormalizedPosition.Along(ScrollAxis) <= float.Epsilon;
            onDraging?.Invoke(mSelf, atStart && arrangement != Arrangement.Ignore);
        }

        setUpdateContentSize();
        base.OnLateFrame();
    }

    protected override void OnDestroyed()
    {
        (scrollRect, content, onInitializeItem) = (null!, null!, null);
        // RecycleItem reads goItemPrefab.Name, so the prefab is let go only after this.
        RecycleAll();
        Pools.RemoveAll();
        m_kItemList.Clear();
        goItemPrefab = null!;
    }

    private void ChangeCount(int count, int firstShifted)
    {
        setDataCount(count);
        // Marks only cells already shown; those that the window pass adds are filled as they are
        // given out.
        for (var index = Math.Max(firstShifted, _shown.First); index < ShownEnd; index++)
            UpdateItem(index);
        setUpdateRectItem();
    }

    private void RebuildRecords()
    {
        RecycleAll();
        m_kItemList.Clear();
        AddRecordsUpTo(m_iDataCount);
    }

    private void AddRecordsUpTo(int count)
    {
        while (m_kItemList.Count < count)
            m_kItemList.Add(new WarpItemData { Index = m_kItemList.Count });
    }

    private void PreparePool()
    {
        if (m_kItemPool is not null)
        {
            m_kItemPool.UnSpawnAll();
            return;
        }

        m_kItemPool = Pools.Get(this, goItemPrefab, PreMadeCells, content);
        m_sPoolName = m_kItemPool.Name;
    }

    private void ApplySmallListMode()
    {
        // With FixMaxCount 5, Init(5) leaves the layout to the GridGroup and switches scrolling
        // off; Init(6) does the reverse.
        var scrolls = IsMoreFixMaxCount();
        (gridLayoutGroup ??= content.GetComponent<GridGroup>())?.Enabled = !scrolls;
        (m_Image_Viewport ??= GetComponent<Image>())?.TakesPresses = scrolls;
        scrollRect.Enabled = scrolls;
    }
}
