/*
 * Links waves into chains within one table: liangong_id of a tb_liangong_level row gives the first
 * wave, and next_id leads on from there.
 */
namespace Wayfarer.Tables;

/// <summary>The waves of the training dungeon.</summary>
public sealed class CfgTbLiangongBoshu() : CfgBase<CfgTbLiangongBoshu, CfgTbLiangongBoshuRow>("tb_liangong_boshu");

/// <summary>A wave of the training dungeon.</summary>
public sealed class CfgTbLiangongBoshuRow : CfgFloorRow
{
    /// <summary>
    /// An id of 0 means no further wave, and GetRowData does not log it as missing, unlike other
    /// absent ids.
    /// </summary>
    [RefersTo("tb_liangong_boshu")]
    public int next_id { get; init; }
    public int type { get; init; }
    public int boshu { get; init; }
    public int[]? mon_replace { get; init; }
    public int exp { get; init; }
    public int level { get; init; }
    public int duanxian_exp { get; init; }
    public int saodang_exp { get; init; }
    public int[]? saodang_item_id { get; init; }
    public int[]? saodang_item_count { get; init; }
}
