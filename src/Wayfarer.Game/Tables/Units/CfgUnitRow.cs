namespace Wayfarer.Tables;

/// <summary>The columns that heroes and monsters share: spells, ranges and base attributes.</summary>
public abstract class CfgUnitRow : CfgRowBase
{
    public string? name { get; init; }
    public string? game_name { get; init; }
    [AssetName(AssetKind.Character)]
    public string? model { get; init; }
    public int add_attack { get; init; }
    public int add_hp { get; init; }

    /// <summary>Spell ids; only the first, the normal attack, is used. The same holds for the two skills.</summary>
    [RefersTo("tb_spell")]
    public int[]? normal { get; init; }

    [RefersTo("tb_spell")]
    public int[]? first_skill { get; init; }
    [RefersTo("tb_spell")]
    public int[]? second_skill { get; init; }

    /// <summary>The impact kinds that the unit resists.</summary>
    public int[]? resist_type { get; init; }

    /// <summary>The alert range, in hundredths of a world unit.</summary>
    public int warn_range { get; init; }

    /// <summary>The leash range, in hundredths of a world unit.</summary>
    public int departure_range { get; init; }

    public int hp { get; init; }
    public int attack { get; init; }
    public int attack_speed { get; init; }
    public int speed { get; init; }
    public int crit_value { get; init; }

    /// <summary>The critical chance, in parts per 10000.</summary>
    public int crit { get; init; }

    /// <summary>The critical damage factor, in parts per 10000.</summary>
    public int crit_rate { get; init; }

    public int dodge_value { get; init; }
    public int dodge { get; init; }
    public int vampirism { get; init; }
    public int dmg_reg { get; init; }
    public int dmg_dec { get; init; }
    public int cd_effect { get; init; }
    public int cd_rate { get; init; }
    public int hp_recovery { get; init; }
    public int hp_rate { get; init; }
    public int tough { get; init; }
    public int tough_dam { get; init; }
    public int hit { get; init; }
    public int vampirism_dam { get; init; }
    public int dmg_up_value { get; init; }
    public int dmg_up { get; init; }

    /// <summary>The revive or respawn delay in milliseconds; negative for never.</summary>
    public int reborn_time { get; init; }

    public int talk_id { get; init; }
    public int jin_add_harm { get; init; }
    public int jin_re_harm { get; init; }
    public int mu_add_harm { get; init; }
    public int mu_re_harm { get; init; }
    public int shui_add_harm { get; init; }
    public int shui_re_harm { get; init; }
    public int huo_add_harm { get; init; }
    public int huo_re_harm { get; init; }
    public int tu_add_harm { get; init; }
    public int tu_re_harm { get; init; }
    public int jin_hit { get; init; }
    public int mu_hit { get; init; }
    public int shui_hit { get; init; }
    public int huo_hit { get; init; }
    public int tu_hit { get; init; }
    public int jin_dodge { get; init; }
    public int mu_dodge { get; init; }
    public int shui_dodge { get; init; }
    public int huo_dodge { get; init; }
    public int tu_dodge { get; init; }
}
