namespace Wayfarer.Ui;

// Stacking the rows, and giving cells to those in view.
public partial class UIGroupWarpContent
{
    private float Scrolled => content.AnchoredPosition.y;

    public void RefreshHeader(int iIndex) => Fill(GroupAt(iIndex));

    public void RefreshGroup(int index)
    {
        if (GroupAt(index) is not { } header)
            return;
        for (var i = header.Shown.First; i < header.ShownEnd; i++)
            Fill(header.Items[i]);
        Fill(header);
    }

    public void RefreshAll()
    {
        for (var group = 0; group < groupList.Count; group++)
        {
            RefreshHeader(group);
            RefreshGroup(group);
        }
    }

    public void setUpdateContentSize()
    {
        if (!content.IsAlive())
            return;
        var items = groupList.Sum(header => header.IsOpen ? (cellHeight + heightSpace) * header.Items.Count : 0f);
        var height = items + headerHeight * groupList.Count + heightSpace * (groupList.Count - 1);
        content.SizeOffset = content.SizeOffset.With(Axis.Vertical, height);
    }

    /// <summary>Stacks records and their items from an offset down, and answers the offset after them.</summary>
    public float UpdateRecursively(List<GroupWarpItemData> records, float offset)
    {
        for (var i = 0; i < records.Count; i++)
        {
            var record = records[i];
            PlaceRow(record, offset);
            if (topHover && record is { IsOpen: true, ItemPoolCtrl: not null } && offset < Scrolled)
                ShowItem(record, Math.Min(Scrolled, offset + record.BoundY - record.Height));

            offset += record.Height + heightSpace;
            if (record.IsOpen)
                offset = StackItems(record, offset);
            else
                RecycleItemsOf(record);
        }

        return offset;
    }

    public void ShowItem(GroupWarpItemData record, float offset)
    {
        if (record.ItemPoolCtrl is null && TakeCell(ItemPool.GetValueOrDefault(record.Name)) is { } taken)
        {
            // Headers are drawn over the items that scroll under them.
            taken.Transform.SiblingIndex = record.ChildItemList is null ? 0 : int.MaxValue;
            record.ItemPoolCtrl = taken;
            Fill(record);
        }

        if (record.ItemPoolCtrl?.Transform is { } cell)
            cell.LocalPosition = cell.LocalPosition with { y = -offset };
    }

    public void RecycleItem(GroupWarpItemData record)
    {
        var cell = record.ItemPoolCtrl;
        record.ItemPoolCtrl = null;
        if (cell.IsAlive())
            cell.Release();
    }

    private void LayOut()
    {
        if (content.IsAlive())
            UpdateRecursively(groupList, 0f);
    }

    private void PlaceRow(GroupWarpItemData record, float offset)
    {
        var top = offset - Scrolled;
        if (top + record.BoundY < 0f || top > viewPixel)
            RecycleItem(record);
        else
            ShowItem(record, offset);
    }

    // The items of a group are equally high, so those near the view are found without walking the others.
    private float StackItems(GroupWarpItemData header, float offset)
    {
        if (header.ChildItemList is not [var first, ..] items)
            return offset;

        var pitch = first.Height + heightSpace;
        header.Shown.Include(RowAt(Scrolled - first.Height), Math.Min(RowAt(Scrolled + viewPixel) + 1, items.Count));
        for (var i = header.Shown.First; i < header.ShownEnd; i++)
            PlaceRow(items[i], offset + pitch * i);
        header.TrimShown();
        return offset + pitch * items.Count;

        int RowAt(float depth) => Maths.Clamp(Maths.FloorToInt((depth - offset) / pitch), 0, items.Count);
    }

    private void RecycleItemsOf(GroupWarpItemData header)
    {
        if (header.ChildItemList is not { } items)
            return;
        for (var i = header.Shown.First; i < header.ShownEnd; i++)
            RecycleItem(items[i]);
        header.TrimShown();
    }

    private void RecycleAll()
    {
        foreach (var header in groupList)
        {
            RecycleItem(header);
            RecycleItemsOf(header);
        }
    }

    private void Fill(GroupWarpItemData? record)
    {
        if (record?.ItemPoolCtrl is { } cell)
            onInitializeItem?.Invoke(mSelf, cell.SceneObject, record.Name, record.Index, record.IsOpen);
    }

    /// <summary>One row, a header or an item, with the cell that shows it while it is in view.</summary>
    public class GroupWarpItemData(string name, float height)
    {
        /// <summary>A header's group, or an item's number counted through all groups.</summary>
        public int Index;

        public PoolCtrl? ItemPoolCtrl;

        /// <summary>Only a header has one.</summary>
        public List<GroupWarpItemData>? ChildItemList;

        public bool IsOpen;

        /// <summary>The name of the template that it is drawn from.</summary>
        public string Name = name;

        public float Height = height;

        /// <summary>The height of the whole group when a header was last opened; otherwise its own.</summary>
        public float BoundY = height;

        internal List<GroupWarpItemData> Items => ChildItemList ??= [];

        internal ShownRange Shown => field ??= new ShownRange();

        internal int ShownEnd => Math.Min(Shown.End, Items.Count);

        internal void TrimShown() => Shown.Trim(Items, static item => item.ItemPoolCtrl is not null);
    }
}
