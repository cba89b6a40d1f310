namespace Wayfarer.Presentation;

/// <summary>How far a skill's presentation has come.</summary>
public enum SkillArtStateEnum
{
    None,
    Start,
    Loop,
    End,
}
