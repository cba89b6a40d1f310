/*
 * Builds the attributes that CHero takes straight from a configuration row. Both Of overloads
 * start from Shared, which reads the columns common to hero and monster rows, and then add what
 * differs by type. Values are stored as configured, without scaling, and a kind that is not set
 * here, such as HealRate, reads as 0 through ValueOf.
 */
namespace Wayfarer.Battle;

/// <summary>Which column of a hero or monster row gives which attribute.</summary>
internal static class RowAttributes
{
    public static HeroAttrDictionary Of(CfgTbMonsterRow row)
    {
        var attrs = Shared(row);
        attrs[HeroAttr.AtkCollect] = row.collect_attack;
        // Stored although absent kinds read as 0 too: CHero.CopyTo overwrites only kinds the
        // source holds, so a missing one would leave the target's old value.
        attrs[HeroAttr.MineCollect] = 0;
        return attrs;
    }

    /// <summary>
    /// Used by ParseOnlyFrom; a hero completed from a script table gets its attributes through
    /// ReadAttributes instead.
    /// </summary>
    public static HeroAttrDictionary Of(CfgTbHeroRow row)
    {
        var attrs = Shared(row);
        attrs[HeroAttr.AtkCollect] = row.logging_attack;
        attrs[HeroAttr.MineCollect] = row.mining_attack;
        attrs[HeroAttr.PvpDmgUp] = row.pvp_dmg_up;
        attrs[HeroAttr.PvpDmgDec] = row.pvp_dmg_dec;
        attrs[HeroAttr.BossDmgUp] = row.boss_dmg_up;
        attrs[HeroAttr.BossDmgDec] = row.boss_dmg_dec;
        return attrs;
    }

    /// <summary>
    /// Column names do not always mirror the kinds: crit fills CritRate, while crit_rate fills
    /// CritDmg. The capacity only presizes the dictionary and does not limit it.
    /// </summary>
    private static HeroAttrDictionary Shared(CfgUnitRow row) => new((int)HeroAttr.HealRate)
    {
        [HeroAttr.Atk] = row.attack,
        [HeroAttr.Hp] = row.hp,
        [HeroAttr.AtkSpeed] = row.attack_speed,
        [HeroAttr.MoveSpeed] = row.speed,
        [HeroAttr.CritValue] = row.crit_value,
        [HeroAttr.CritRate] = row.crit,
        [HeroAttr.CritDmg] = row.crit_rate,
        [HeroAttr.DodgeValue] = row.dodge_value,
        [HeroAttr.DodgeRate] = row.dodge,
        [HeroAttr.LifeDrain] = row.vampirism,
        [HeroAttr.DmgReduceValue] = row.dmg_reg,
        [HeroAttr.DmgReduceRate] = row.dmg_dec,
        [HeroAttr.CdReduceValue] = row.cd_effect,
        [HeroAttr.CDReduceRate] = row.cd_rate,
        [HeroAttr.RegenValue] = row.hp_recovery,
        [HeroAttr.RegenRate] = row.hp_rate,
        [HeroAttr.ReveiveTime] = row.reborn_time,
        [HeroAttr.AvoidCritRate] = row.tough,
        [HeroAttr.AvoidCritDmgRate] = row.tough_dam,
        [HeroAttr.HitRate] = row.hit,
        [HeroAttr.LifeDrainResist] = row.vampirism_dam,
        [HeroAttr.DamageAddValue] = row.dmg_up_value,
        [HeroAttr.DamageAddRate] = row.dmg_up,
        [HeroAttr.Jin] = row.jin_add_harm,
        [HeroAttr.Mu] = row.mu_add_harm,
        [HeroAttr.Shui] = row.shui_add_harm,
        [HeroAttr.Huo] = row.huo_add_harm,
        [HeroAttr.Tu] = row.tu_add_harm,
        [HeroAttr.ReJin] = row.jin_re_harm,
        [HeroAttr.ReMu] = row.mu_re_harm,
        [HeroAttr.ReShui] = row.shui_re_harm,
        [HeroAttr.ReHuo] = row.huo_re_harm,
        [HeroAttr.ReTu] = row.tu_re_harm,
        [HeroAttr.JinHit] = row.jin_hit,
        [HeroAttr.MuHit] = row.mu_hit,
        [HeroAttr.ShuiHit] = row.shui_hit,
        [HeroAttr.HuoHit] = row.huo_hit,
        [HeroAttr.TuHit] = row.tu_hit,
        [HeroAttr.JinDodge] = row.jin_dodge,
        [HeroAttr.MuDodge] = row.mu_dodge,
        [HeroAttr.ShuiDodge] = row.shui_dodge,
        [HeroAttr.HuoDodge] = row.huo_dodge,
        [HeroAttr.TuDodge] = row.tu_dodge,
    };
}
