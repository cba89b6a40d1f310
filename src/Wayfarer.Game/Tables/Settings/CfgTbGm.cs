/*
 * Binds tb_gm to a row made up of whole numbers only, so TableAudit reports each column that a row
 * leaves out, and a 0 must be written. The res_ columns are numbers too, so no asset is looked up
 * for them.
 */
namespace Wayfarer.Tables;

/// <summary>The game-master art settings.</summary>
public sealed class CfgTbGm() : CfgBase<CfgTbGm, CfgTbGmRow>("tb_gm");

/// <summary>Game-master art settings, read only by the scripts.</summary>
public sealed class CfgTbGmRow : CfgRowBase
{
    public int res_start { get; init; }
    public int res_process { get; init; }
    public int res_end { get; init; }
    public int res_effect { get; init; }
    public int loop_time { get; init; }
    public int end_time { get; init; }
    public int effect_start_time { get; init; }
    public int effect_time { get; init; }
    public int effect_target { get; init; }
    public int effect_position { get; init; }
    public int effect_type { get; init; }
    public int effect_toward { get; init; }
}
