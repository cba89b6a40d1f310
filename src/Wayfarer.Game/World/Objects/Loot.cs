namespace Wayfarer.World;

/// <summary>Describes amounts of items.</summary>
internal static class Loot
{
    /// <summary>
    /// An amount of an item, with the kind from its row; null, and logged by the table, without a row.
    /// </summary>
    public static DropInfo? Of(int itemCid, int count) =>
        CfgTbItem.instance.GetRowData(itemCid) is { } item ? new DropInfo(item.type, itemCid, count) : null;
}
