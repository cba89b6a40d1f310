namespace Wayfarer.Tables;

/// <summary>The battle items of dungeons.</summary>
public sealed class CfgTbDungeonSkill() : CfgBase<CfgTbDungeonSkill, CfgTbDungeonSkillRow>("tb_dungeon_skill");

/// <summary>A battle item that casts a spell in a dungeon.</summary>
public sealed class CfgTbDungeonSkillRow : CfgRowBase
{
    public string? name { get; init; }
    public string? icon { get; init; }
    [RefersTo("tb_spell")]
    public int skill { get; init; }
    public int skill_att { get; init; }
    public int camp { get; init; }
    public int range { get; init; }
    public int standard { get; init; }
}
