namespace Wayfarer.Battle;

/// <summary>What an impact can keep a unit from doing.</summary>
public enum RestrictTypeEnum
{
    None = 0,
    Move = 1,
    Attack = 2,
    Skill = 3,
    Anim = 4,
    SkillMove = 5,
    Taunts = 6,
}
