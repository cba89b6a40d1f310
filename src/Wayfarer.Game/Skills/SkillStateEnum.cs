namespace Wayfarer.Skills;

/// <summary>Where a skill is in its cast. Start, Loop and End all count as casting.</summary>
public enum SkillStateEnum
{
    None = 0,
    Ready = 1,
    Start = 2,
    Loop = 3,
    End = 4,
    Finished = 5,
    Pause = 6,
}
