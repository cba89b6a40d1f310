namespace Wayfarer.Presentation;

/// <summary>The families of small visuals. The family decides the folder that the template comes from.</summary>
public enum SmallItemType
{
    SkillItem,
    Loot,
    BodyEffect,
    HitSpark,
    FireSpark,
    Particle,
    Audio,
    AudioBattleCommon,
    AudioBattleWps,
    LockIcon,
    WarningMark,
    MapBlock,
    Effect,
    SceneEffect,
    CharacterTip,
    SkillArtEffect,
    ImpactArtEffect,
    SceneHead,
    MuBei,
}
