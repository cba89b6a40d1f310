namespace Wayfarer.Battle;

/// <summary>The kinds of dungeon. <c>Pig</c> is the gold dungeon, <c>LianGong</c> a run of training waves.</summary>
public enum DungeonTypeEnum
{
    None = 0,
    Normal = 1,
    Pig = 2,
    Tower = 3,
    Field = 4,
    LianGong = 5,
    CangJian = 6,
    WorldBoss = 7,
    MiJing = 8,
}
