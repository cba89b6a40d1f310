namespace Wayfarer.Tables;

/// <summary>The effects of story triggers.</summary>
public sealed class CfgTbMapTrigger() : CfgBase<CfgTbMapTrigger, CfgTbMapTriggerRow>("tb_map_trigger");

/// <summary>What a story trigger does.</summary>
public sealed class CfgTbMapTriggerRow : CfgRowBase
{
    public string? name { get; init; }
    public int effect { get; init; }
    public int effect_arg1 { get; init; }
    public int effect_arg2 { get; init; }
    public int priority { get; init; }
}
