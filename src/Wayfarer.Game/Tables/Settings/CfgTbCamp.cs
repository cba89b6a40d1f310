/*
 * Binds tb_camp to a row class of plain columns, against which TableAudit holds the rows that the
 * scripts define. A row that lacks one of the whole numbers is reported, while name may be left
 * out.
 */
namespace Wayfarer.Tables;

/// <summary>The camp settings.</summary>
public sealed class CfgTbCamp() : CfgBase<CfgTbCamp, CfgTbCampRow>("tb_camp");

/// <summary>Camp settings, read only by the scripts.</summary>
public sealed class CfgTbCampRow : CfgRowBase
{
    public string? name { get; init; }
    public int camp_time { get; init; }
    public int camp_cd { get; init; }
    public int camera { get; init; }
    public int warn_range { get; init; }
    public int gather_range { get; init; }
    public int return_range { get; init; }
    public int departure_range { get; init; }
    public int high_camp_time { get; init; }
    public int add_exp { get; init; }
    public int reborn_time { get; init; }
    public int storage_limit { get; init; }
    public int guanggao_add { get; init; }
}
