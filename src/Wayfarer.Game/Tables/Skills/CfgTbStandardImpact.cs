namespace Wayfarer.Tables;

/// <summary>The impacts.</summary>
public sealed class CfgTbStandardImpact() : CfgBase<CfgTbStandardImpact, CfgTbStandardImpactRow>("tb_standard_impact");

/// <summary>An effect that a skill lays on a receiver.</summary>
public sealed class CfgTbStandardImpactRow : CfgRowBase
{
    public int StartDelayTime { get; init; }

    /// <summary>The duration in milliseconds; negative for no end.</summary>
    public int ImpactTime { get; init; }

    /// <summary>The milliseconds between ticks; 0 for a single tick.</summary>
    public int IntervalTime { get; init; }

    [RefersTo("tb_impact_art")]
    public int art_id { get; init; }

    /// <summary>An <see cref="ImpactTypeEnum"/> value.</summary>
    public int impact_type { get; init; }

    public int impact_benefit_type { get; init; }

    /// <summary>The kind's own parameters, numbered from 4.</summary>
    public int[]? params_misc { get; init; }

    /// <summary>The element whose hit and dodge attributes decide whether the impact lands.</summary>
    public int damge_special_type { get; init; }
}
