namespace Wayfarer.Tables;

/// <summary>The gold dungeons.</summary>
public sealed class CfgTbGoldDungeon() : CfgBase<CfgTbGoldDungeon, CfgTbGoldDungeonRow>("tb_gold_dungeon");

/// <summary>A dungeon in which damage knocks gold out of the monsters.</summary>
public sealed class CfgTbGoldDungeonRow : CfgRowBase
{
    public string? name { get; init; }
    public int level { get; init; }
    public int show_reward { get; init; }
    public int[]? mon_origin { get; init; }
    public int[]? mon_replace { get; init; }
    [RefersTo("tb_battle_setting")]
    public int dun_set { get; init; }
    public int drop_type { get; init; }

    /// <summary>The damage that earns one drop.</summary>
    public int type_misc { get; init; }

    public int reward { get; init; }
    public int replace_id { get; init; }
    public int map_id { get; init; }
}
