namespace Wayfarer.Battle;

/// <summary>The kinds of fighting unit. A <c>Zuoqi</c> is a mount.</summary>
public enum CharacterType
{
    None = 0,
    Hero = 1,
    Monster = 2,
    Zuoqi = 3,
    DungeonSkill = 4,
}
