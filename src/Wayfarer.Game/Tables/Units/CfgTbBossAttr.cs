namespace Wayfarer.Tables;

/// <summary>The big bosses' health levels.</summary>
public sealed class CfgTbBossAttr() : CfgBase<CfgTbBossAttr, CfgTbBossAttrRow>("tb_boss_attr")
{
    /// <summary>The number of the last level of a chain. A broken or cyclic chain ends at its last good row.</summary>
    public int GetMaxHpLv(CfgTbBossAttrRow? bossAttr)
    {
        if (bossAttr is null || bossAttr.next == 0)
            return 1;

        var last = bossAttr;
        var visited = new HashSet<int> { last.id };
        while (visited.Add(last.next) && GetRowData(last.next) is { } next)
            last = next;
        return last.hp_lv;
    }
}

/// <summary>One health bar of a big boss.</summary>
public sealed class CfgTbBossAttrRow : CfgRowBase
{
    /// <summary>The next health level; 0 ends the chain.</summary>
    [RefersTo("tb_boss_attr")]
    public int next { get; init; }

    public int hp_lv { get; init; }

    /// <summary>The bar's size, in parts per 10000 of the unit's own hit points.</summary>
    public long hp_percent { get; init; }

    public long attack_percent { get; init; }
    public int jin_dodge { get; init; }
    public int mu_dodge { get; init; }
    public int shui_dodge { get; init; }
    public int huo_dodge { get; init; }
    public int tu_dodge { get; init; }

    /// <summary>The level's element dodges; 0 for any other attribute.</summary>
    public int GetAttrValue(HeroAttr attrType) => attrType switch
    {
        HeroAttr.JinDodge => jin_dodge,
        HeroAttr.MuDodge => mu_dodge,
        HeroAttr.ShuiDodge => shui_dodge,
        HeroAttr.HuoDodge => huo_dodge,
        HeroAttr.TuDodge => tu_dodge,
        _ => 0,
    };
}
