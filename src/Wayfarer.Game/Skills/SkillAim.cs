namespace Wayfarer.Skills;

/// <summary>What a skill's search found: its first main target, and whether a cast would reach anyone.</summary>
internal readonly record struct SkillAim(ILocatable? MainTarget, bool ReachesAnyone);
