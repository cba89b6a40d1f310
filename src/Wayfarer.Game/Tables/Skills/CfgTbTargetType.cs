namespace Wayfarer.Tables;

/// <summary>The target rules.</summary>
public sealed class CfgTbTargetType() : CfgBase<CfgTbTargetType, CfgTbTargetTypeRow>("tb_target_type");

/// <summary>How a skill picks its main targets, and the secondary targets in an area around them.</summary>
public sealed class CfgTbTargetTypeRow : CfgRowBase
{
    /// <summary>1 for the searcher's own camp, 2 for hostiles, 3 for resource nodes.</summary>
    public int camp { get; init; }

    /// <summary>A <see cref="TargetTypeEnum"/> value.</summary>
    public int target_type { get; init; }

    public int type_misc { get; init; }
    public int target_number { get; init; }

    /// <summary>The kind of area, an <see cref="AreaEnum"/> value; not a distance.</summary>
    public int range { get; init; }

    public int param1 { get; init; }
    public int param2 { get; init; }
    public int effective_camp { get; init; }
    public int effective_target_type { get; init; }
    public int effective_target_misc { get; init; }
    public int effective_target_number { get; init; }
}
