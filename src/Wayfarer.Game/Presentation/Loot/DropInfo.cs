namespace Wayfarer.Presentation;

/// <summary>A number of one item.</summary>
public struct DropInfo(DropEnum type, int idx, int count)
{
    public DropEnum type = type;

    /// <summary>The item's configuration id.</summary>
    public int idx = idx;
    public int count = count;

    public DropInfo(int type, int idx, int count) : this((DropEnum)type, idx, count)
    {
    }

    public readonly CfgTbItemRow? GetConfig() => idx == 0 ? null : CfgTbItem.instance.GetRowData(idx);
}
