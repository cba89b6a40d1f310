namespace Wayfarer.World;

/// <summary>How far the prologue has come.</summary>
public enum StoryStateEnum
{
    BeginBeginGuide = 0,
    ToBossHourse = 1,
    HeroBeKilledInSand = 2,
    CompletePlotDialogue = 3,
    BuildVillage = 4,
}
