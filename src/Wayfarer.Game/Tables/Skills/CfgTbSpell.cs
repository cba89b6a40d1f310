namespace Wayfarer.Tables;

/// <summary>The spells that units' spell lists name.</summary>
public sealed class CfgTbSpell() : CfgBase<CfgTbSpell, CfgTbSpellRow>("tb_spell");

/// <summary>A spell, which points to an active or a passive skill.</summary>
public sealed class CfgTbSpellRow : CfgRowBase
{
    public string? name { get; init; }
    public string? desc { get; init; }
    public string? icon { get; init; }

    /// <summary>1 for an active skill; 2 or 3 for a passive one.</summary>
    public int spell_type { get; init; }

    [RefersTo("tb_active_skill", "tb_passive_skill")]
    public int skill_id { get; init; }
    public string? sound { get; init; }
    public int is_warm { get; init; }

    /// <summary>The element, a <see cref="WuXingType"/> value.</summary>
    public int wuxing { get; init; }

    public int zhanli { get; init; }

    /// <summary>1 lets crowd control abort the cast; otherwise it only pauses it.</summary>
    public int alert_daduan { get; init; }
}
