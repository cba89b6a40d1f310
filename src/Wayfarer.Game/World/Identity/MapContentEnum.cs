namespace Wayfarer.World;

/// <summary>The kinds of things that stand on a map.</summary>
public enum MapContentEnum
{
    None = 0,
    Monster = 1,
    Resource = 2,
    Npc = 3,
    Building = 4,
    RandomChest = 5,
    Misc = 6,
    KuangMai = 7,
}
