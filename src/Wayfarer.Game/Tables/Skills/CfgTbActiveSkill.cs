namespace Wayfarer.Tables;

/// <summary>The skills that units choose and cast.</summary>
public sealed class CfgTbActiveSkill() : CfgBase<CfgTbActiveSkill, CfgTbActiveSkillRow>("tb_active_skill");

/// <summary>An active skill: its triggers, reach, target rule and timeline.</summary>
public sealed class CfgTbActiveSkillRow : CfgRowBase
{
    [RefersTo("tb_skill_trigger")]
    public int trigger { get; init; }
    [RefersTo("tb_skill_trigger")]
    public int special_trigger { get; init; }

    /// <summary>Against hostiles the largest value is tried first.</summary>
    public int priority { get; init; }

    [RefersTo("tb_skill_art")]
    public int art_id { get; init; }

    /// <summary>The length of the cast, in milliseconds.</summary>
    public int skill_time { get; init; }

    /// <summary>The reach, in hundredths of a world unit.</summary>
    public int attack_range { get; init; }

    /// <summary>1 aims the skill at the taunter while the caster is taunted.</summary>
    public int is_taunt { get; init; }

    /// <summary>1 shows a range mark.</summary>
    public int is_alert { get; init; }

    /// <summary>The target rule, a tb_target_type id.</summary>
    [RefersTo("tb_target_type")]
    public int target { get; init; }

    /// <summary>2 fixes the area where it lay when the cast began.</summary>
    public int target_type { get; init; }

    /// <summary>1 searches again when every target has died.</summary>
    public int switch_target { get; init; }

    /// <summary>0 searches anew at every event; otherwise the targets of the cast stay.</summary>
    public int redetermine { get; init; }

    /// <summary>Pairs of logic frame and tb_frame_event id.</summary>
    public int[]? frame_event { get; init; }
}
