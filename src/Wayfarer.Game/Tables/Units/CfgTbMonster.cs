namespace Wayfarer.Tables;

/// <summary>The monsters.</summary>
public sealed class CfgTbMonster() : CfgBase<CfgTbMonster, CfgTbMonsterRow>("tb_monster");

/// <summary>A monster, boss or arena enemy.</summary>
public sealed class CfgTbMonsterRow : CfgUnitRow
{
    public string? head { get; init; }

    /// <summary>A <see cref="MonsterEnum"/> value.</summary>
    public int mon_type { get; init; }

    /// <summary>2 keeps the monster off the map while the safe zone is open.</summary>
    public int sub_type { get; init; }

    public int level { get; init; }
    public int[]? drop_id { get; init; }
    public int[]? ex_drop { get; init; }
    public int ex_drop_id { get; init; }
    public int exp { get; init; }

    /// <summary>The grade that level suppression compares.</summary>
    public int mon_jieji { get; init; }

    public int collect_attack { get; init; }
    public int need_tili { get; init; }
    public int is_yazhi { get; init; }
    public int box_id { get; init; }

    /// <summary>The model scale, in parts per 10000.</summary>
    public int scale { get; init; }

    public int zhanli_min { get; init; }
    public int mijing_jifen { get; init; }
    public int op_group1 { get; init; }
    public int[]? op_drop1 { get; init; }
    public int op_group2 { get; init; }
    public int[]? op_drop2 { get; init; }
    public int op_group3 { get; init; }
    public int[]? op_drop3 { get; init; }
    public string? buff_text { get; init; }

    /// <summary>1 leaves a tombstone where the monster died.</summary>
    public int is_show_mubei { get; init; }

    [AssetName(AssetKind.Title)]
    public string? chenghao_icon { get; init; }
}
