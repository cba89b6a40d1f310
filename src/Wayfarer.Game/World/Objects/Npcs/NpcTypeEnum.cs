/*
 * Numbers the kinds of NPC explicitly, so reordering the names leaves their values unchanged.
 */
namespace Wayfarer.World;

/// <summary>The kinds of non-player characters.</summary>
public enum NpcTypeEnum
{
    None = 0,
    NormalTrade = 1,
    RandomTrade = 2,
    DungeonEntry = 3,
    TempRecruit = 4,
    FogOpen = 5,
    FixedPortal = 6,
    GuideSeven = 7,
    UseMapTrigger = 8,
    Dummy = 9,
}
