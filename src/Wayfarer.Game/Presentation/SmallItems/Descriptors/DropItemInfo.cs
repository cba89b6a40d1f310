/*
 * Picks the template of a loot pile: an experience item takes the icon of its configuration row,
 * while other items, and an idx without a row, take "drop_item".
 */
namespace Wayfarer.Presentation;

/// <summary>Asks for a pile of loot.</summary>
public struct DropItemInfo(DropInfo dropInfo) : SmallItemInfo
{
    public DropInfo dropInfo = dropInfo;

    public SmallId ID { get; set; } = new(dropInfo.idx, SmallItemType.Loot);

    public readonly string? GetResName() =>
        CfgTbItem.instance.GetRowData(ID.idx) is { } item && DropEnumEx.IsExperience((DropEnum)item.type, item)
            ? item.icon
            : "drop_item";
}
