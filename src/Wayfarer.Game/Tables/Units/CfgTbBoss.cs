namespace Wayfarer.Tables;

/// <summary>The big bosses.</summary>
public sealed class CfgTbBoss() : CfgBase<CfgTbBoss, CfgTbBossRow>("tb_boss")
{
    public CfgTbBossRow? GetBossByMonsterId(int monsterId) =>
        GetAllRowData().Values.FirstOrDefault(boss => boss.biology == monsterId);

    /// <summary>The first health level of the monster, if it is a big boss.</summary>
    public CfgTbBossAttrRow? GetBossAttrByMonsterId(int monsterId) =>
        GetBossByMonsterId(monsterId) is { } boss ? CfgTbBossAttr.instance.GetRowData(boss.attr_id) : null;
}

/// <summary>Makes a monster a big boss with several health bars.</summary>
public sealed class CfgTbBossRow : CfgRowBase
{
    public int next { get; init; }

    /// <summary>The monster id.</summary>
    [RefersTo("tb_monster")]
    public int biology { get; init; }

    public int map_id { get; init; }
    public int replace_id { get; init; }
    public int reward_id { get; init; }
    public int paihang_id { get; init; }

    /// <summary>The first health level, a tb_boss_attr id.</summary>
    [RefersTo("tb_boss_attr")]
    public int attr_id { get; init; }

    public int time { get; init; }
    public string? text { get; init; }
}
