namespace Wayfarer.Battle;

/// <summary>How a dungeon's monsters come: all at once on each map, or in waves.</summary>
public enum DungeonShuaGuaiType
{
    Regular = 0,
    BoShu = 1,
}
