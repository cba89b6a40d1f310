/*
 * Keeps one record per header, with its item records below it, and turns changes of data into new
 * item counts and a new layout. Init and OnCreated both lead to CheckInternalInit, and the later
 * of the two does the set-up; AddHeader can also start an empty list. Init, AddHeader, AddItem and
 * DelItem end in Apply, which resizes the groups through updateGroupList and then stacks the rows.
 * After Prepare, scrolling runs the same layout, so records take and give back cells as they move
 * through the view.
 */
namespace Wayfarer.Ui;

/// <summary>
/// A vertical list of groups that open and close, each a header with its items. Only the rows in view own a cell. This
/// file has the set-up and the data.
/// </summary>
public partial class UIGroupWarpContent : SnappingList
{
    [ScriptHidden] public OnInitializeItem? onInitializeItem;

    /// <summary>The header of an open group sticks to the top of the view.</summary>
    [ScriptHidden] public bool topHover = true;

    public float cellHeight;
    public float headerHeight;
    [ScriptHidden] public float heightSpace;

    /// <summary>The height of the view.</summary>
    [ScriptHidden] public float viewPixel = 200f;

    [ScriptHidden] public RectTransform content = null!;
    [ScriptHidden] public SceneObject goHeaderPrefab = null!;
    [Transient] public readonly Dictionary<string, GameObjectPool> ItemPool = [];
    [Transient] public readonly List<GroupWarpItemData> groupList = [];
    /// <summary>
    /// The array applied last. It is compared by reference, so it must not be changed in place and
    /// passed again.
    /// </summary>
    [Transient] public int[]? GroupDataCounts;
    /// <summary>
    /// Kept from Init because the data may arrive before the object is created. Later additions and
    /// deletions do not change it, so another set-up starts from these counts.
    /// </summary>
    [Transient] public int[]? m_iDataCounts;

    /// <summary>Fills a cell; the name of its template tells a header from an item.</summary>
    public delegate void OnInitializeItem(
        LuaTable? self, SceneObject go, string prefabName, int dataIndex, bool isOpen);

    private protected override RectTransform Content => content;

    public void BindInitializeItem(OnInitializeItem? func, LuaTable? self) => (onInitializeItem, mSelf) = (func, self);

    public void AddInitFunction(LuaTable? self) => mSelf = self;

    /// <summary>Starts over with closed groups of so many items each.</summary>
    public void Init(int[]? iDataCounts)
    {
        (isInit, m_iDataCounts) = (true, iDataCounts);
        CheckInternalInit();
    }

    public override void CheckInternalInit()
    {
        if (!isAwake || !isInit || !CheckParts() || m_iDataCounts is not { Length: > 0 } counts)
            return;

        Prepare();
        // The records hold the references to their cells, so the cells go back before the records
        // are dropped.
        RecycleAll();
        groupList.Clear();
        while (groupList.Count < counts.Length)
            AppendHeader(isOpen: false);
        // Without this, calling Init again with the same array would leave the new groups empty,
        // because updateGroupList skips an array it already holds.
        GroupDataCounts = null;
        Apply(counts);
    }

    public void ClickHeader(int iIndex)
    {
        if (GroupAt(iIndex) is not { } header)
            return;

        header.IsOpen = !header.IsOpen;
        // The layout keeps a header's cell until this height has left the view. A header of 40
        // with three items of 30 and a space of 5 gives 40 + 3 * 35 = 145 when open, and 40 when
        // closed.
        header.BoundY = header.Height + (header.IsOpen ? header.Items.Sum(item => item.BoundY + heightSpace) : 0f);
        // A header that keeps its cell is not filled by the layout, so its open state is passed on
        // here.
        RefreshHeader(iIndex);
        LayOut();
        setUpdateContentSize();
    }

    /// <summary>Sets the flag only: the rows follow at the next layout, the heights at the next toggle.</summary>
    public void SetGroupOpen(int iGroupIndex, bool isOpen) => GroupAt(iGroupIndex)?.IsOpen = isOpen;

    public int GetGroupCount(int iGroupIndex) => GroupAt(iGroupIndex)?.Items.Count ?? -1;

    /// <summary>Appends an open group.</summary>
    public void AddHeader(int iAddCount)
    {
        if (!CheckParts())
            return;
        // The pools and the scroll listener are needed before the first row is laid out, and Init
        // may not have run.
        if (groupList.Count == 0)
            Prepare();
        AppendHeader(isOpen: true);
        // Runs even for 0 items, because the new header itself needs a place and the content a new
        // height.
        Resize(groupList.Count - 1, Math.Max(iAddCount, 0));
    }

    public void AddItem(int iGroupIndex, int iAddCount)
    {
        // Resize indexes its array directly, so the group is checked here.
        if (iAddCount > 0 && GroupAt(iGroupIndex) is not null)
            Resize(iGroupIndex, iAddCount);
    }

    public void DelItem(int iGroupIndex, int iDelCount)
    {
        // A missing group has a count of -1, so this comparison rejects it as well as a deletion
        // larger than the group.
        if (iDelCount > 0 && iDelCount <= GetGroupCount(iGroupIndex))
            Resize(iGroupIndex, -iDelCount);
    }

    public int GetItemIndexInGroup(int totalIndex) => Locate(totalIndex).Place;

    public int GetItemGroupId(int totalIndex) => Locate(totalIndex).Group;

    public void ResetPos()
    {
        scrollRect.Stop();
        content.AnchoredPosition = content.AnchoredPosition.With(Axis.Vertical, 0f);
    }

    /// <summary>Gives each group its number of items, and numbers the items through all groups.</summary>
    public void updateGroupList(int[] counts)
    {
        if (counts == GroupDataCounts)
            return;

        GroupDataCounts = counts;
        var total = 0;
        // Counts without a group are ignored, and groups without a count keep their items. Rows
        // that keep their cell are not filled again, even if their number changes; RefreshAll does
        // that.
        for (var group = 0; group < Math.Min(counts.Length, groupList.Count); group++)
        {
            SetItemCount(groupList[group], Math.Max(counts[group], 0));
            foreach (var item in groupList[group].Items)
                item.Index = total++;
        }

        setUpdateContentSize();
    }

    protected override void OnDestroyed()
    {
        // The cells are handed back while their pools still exist. Once content is null, LayOut
        // returns at once if the scroll view still calls it.
        RecycleAll();
        (scrollRect, content, goItemPrefab, goHeaderPrefab) = (null!, null!, null!, null!);
        onBeginDragLua?.Dispose();
        onStopLua?.Dispose();
        (onInitializeItem, onBeginDrag, onStop, onBeginDragLua, onStopLua) = (null, null, null, null, null);
        Pools.RemoveAll();
        ItemPool.Clear();
        groupList.Clear();
    }

    private bool CheckParts()
    {
        if (scrollRect.IsAlive() && content.IsAlive() && goItemPrefab.IsAlive() && goHeaderPrefab.IsAlive())
            return true;
        Log.Error($"异常:请检测<{Name}>对象上UIGroupWarpContent对应ScrollRect、Content、GoItemPrefab、GoHeaderPrefab " +
            $"是否存在值....{scrollRect} _{content}_{goItemPrefab}_{goHeaderPrefab}");
        return false;
    }

    private void Prepare()
    {
        // ShowItem finds a pool by the record's template name, so the two templates need different
        // names; otherwise the header's pool would replace the item's.
        foreach (var template in (ReadOnlySpan<SceneObject>)[goItemPrefab, goHeaderPrefab])
            ItemPool[template.Name] = Pools.Get(this, template, PreMadeCells, content);
        FollowScrolling(LayOut);
    }

    private GroupWarpItemData? GroupAt(int index) => index >= 0 && index < groupList.Count ? groupList[index] : null;

    private void AppendHeader(bool isOpen) => groupList.Add(
        new GroupWarpItemData(goHeaderPrefab.Name, headerHeight) { Index = groupList.Count, IsOpen = isOpen });

    private void Resize(int group, int change)
    {
        // A new array gets past the reference check in updateGroupList.
        int[] counts = [.. groupList.Select(header => header.Items.Count)];
        counts[group] += change;
        Apply(counts);
    }

    private void Apply(int[] counts)
    {
        updateGroupList(counts);
        LayOut();
    }

    private void SetItemCount(GroupWarpItemData header, int count)
    {
        var items = header.Items;
        while (items.Count < count)
            items.Add(new GroupWarpItemData(goItemPrefab.Name, cellHeight));
        while (items.Count > count)
        {
            // The record is the link to its cell, so the cell is released before the record is
            // removed.
            RecycleItem(items[^1]);
            items.RemoveAt(items.Count - 1);
        }
    }

    private (int Group, int Place) Locate(int totalIndex)
    {
        // With groups of 3 and 2, index 4 leaves 1 after the first group and gives (1, 1). Index 5
        // runs past the last group and gives (-1, -1), as a negative index does; empty groups are
        // passed over.
        for (var (group, place) = (0, totalIndex); group < groupList.Count && place >= 0; group++)
        {
            if (place < groupList[group].Items.Count)
                return (group, place);
            place -= groupList[group].Items.Count;
        }

        return (-1, -1);
    }
}
