namespace Wayfarer.Tables;

/// <summary>The animations and effects of skills.</summary>
public sealed class CfgTbSkillArt() : CfgBase<CfgTbSkillArt, CfgTbSkillArtRow>("tb_skill_art");

/// <summary>The animation phases and the effect of a cast.</summary>
public sealed class CfgTbSkillArtRow : CfgRowBase
{
    public int res_start { get; init; }
    public int res_process { get; init; }
    public int res_end { get; init; }
    [AssetName(AssetKind.Effect)]
    public string? res_effect { get; init; }

    /// <summary>The milliseconds after which the start phase ends.</summary>
    public int loop_time { get; init; }

    /// <summary>The milliseconds after which the middle phase ends.</summary>
    public int end_time { get; init; }

    public int effect_start_time { get; init; }
    public int effect_time { get; init; }
    public int effect_target { get; init; }
    public int effect_position { get; init; }
    public int effect_type { get; init; }
    public int effect_toward { get; init; }
}
