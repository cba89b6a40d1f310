/*
 * Binds tb_pk_contanst to its row class, so that TableAudit can check the kind of each column.
 * Whole numbers must be present in each row, while texts and lists may be absent.
 */
namespace Wayfarer.Tables;

/// <summary>The arena constants.</summary>
public sealed class CfgTbPkContanst() : CfgBase<CfgTbPkContanst, CfgTbPkContanstRow>("tb_pk_contanst");

/// <summary>The arena constants, read only by the scripts.</summary>
public sealed class CfgTbPkContanstRow : CfgRowBase
{
    public int open_day { get; init; }
    public int end_day { get; init; }
    /// <summary>
    /// A text, as is end_time, whereas start_time further down is a whole number; the audit reports
    /// either kind written as the other.
    /// </summary>
    public string? open_time { get; init; }
    public string? end_time { get; init; }
    public int player_count { get; init; }
    public int opened_jifen { get; init; }
    public int challenge_free_count { get; init; }
    public int challenge_item_id { get; init; }
    public int challenge_item_count { get; init; }
    public int pay_need_count { get; init; }
    public int refresh_free_count { get; init; }
    public int refresh_pay_count { get; init; }
    public int map_id { get; init; }
    public int pk_time { get; init; }
    public int enemy_x { get; init; }
    public int enemy_y { get; init; }
    public int npc_attr { get; init; }
    /// <summary>
    /// Checked item by item, like reward_count; lists of different lengths raise no fault.
    /// </summary>
    public int[]? reward_item { get; init; }
    public int[]? reward_count { get; init; }
    public int real_player_count { get; init; }
    public int start_time { get; init; }
    public int op_xunhuan_day { get; init; }
    public int week { get; init; }
    public string? name { get; init; }
    public string? tips { get; init; }
    public string? beijing_img { get; init; }
    public int pk_kuafu_id { get; init; }
}
