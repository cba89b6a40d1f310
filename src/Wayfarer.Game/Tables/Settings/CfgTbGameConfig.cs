namespace Wayfarer.Tables;

/// <summary>The small keyed settings.</summary>
public sealed class CfgTbGameConfig() : CfgBase<CfgTbGameConfig, CfgTbGameConfigRow>("tb_game_config");

/// <summary>One small setting, a list of integers.</summary>
public sealed class CfgTbGameConfigRow : CfgRowBase
{
    public int[]? value { get; init; }
    public string? ch_text { get; init; }
}
