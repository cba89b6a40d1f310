namespace Wayfarer.Tables;

/// <summary>The levels of the player's camp.</summary>
public sealed class CfgTbYinhunXiang() : CfgBase<CfgTbYinhunXiang, CfgTbYinhunXiangRow>("tb_yinhun_xiang")
{
    private Dictionary<int, CfgTbYinhunXiangRow>? _mapYinHunLv;

    /// <summary>The row of a camp level; of two rows with one level, the first.</summary>
    public CfgTbYinhunXiangRow? GetYinhunByLv(int level)
    {
        _mapYinHunLv ??= GetAllRowData().Values.DistinctBy(row => row.level).ToDictionary(row => row.level);
        return _mapYinHunLv.GetValueOrDefault(level);
    }
}

/// <summary>What one level of the player's camp changes in camp mode.</summary>
public sealed class CfgTbYinhunXiangRow : CfgRowBase
{
    public int next_id { get; init; }
    public int level { get; init; }
    public int[]? item_id { get; init; }
    public int[]? item_count { get; init; }
    public int[]? yanshi_item_id { get; init; }
    public string? name { get; init; }
    public int camp_cd { get; init; }
    public int camera { get; init; }
    public int warn_range { get; init; }
    public int gather_range { get; init; }
    public int return_range { get; init; }
    public int view_bound_size { get; init; }
    public int add_exp { get; init; }

    /// <summary>How much sooner heroes and mounts revive, in parts per 10000.</summary>
    public int reborn_time { get; init; }

    public int storage_limit { get; init; }
    public int guanggao_add { get; init; }
    public int reborn_monster_percent { get; init; }
}
