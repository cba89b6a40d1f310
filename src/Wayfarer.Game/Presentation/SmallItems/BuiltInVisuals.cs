/*
 * Gives fixed ids to visuals and maps ids to resource names. An id pairs a number with a
 * SmallItemType, so ReviveIcon, Head and Tombstone can all be number 1 and still have their own
 * entries in resNames.
 */
namespace Wayfarer.Presentation;

/// <summary>The small visuals that the client asks for by number rather than through a table row.</summary>
internal static class BuiltInVisuals
{
    /// <summary>
    /// Effect numbers run from 1 to 15 without repeats; a new one needs an unused number, or it
    /// would share its id, and so its resource name, with another visual.
    /// </summary>
    public static readonly SmallId ReviveIcon = Effect(1);
    public static readonly SmallId HpBar = Effect(2);
    public static readonly SmallId PlainButton = Effect(3);
    public static readonly SmallId CountingButton = Effect(4);
    public static readonly SmallId SectorMark = Effect(5);
    public static readonly SmallId BossHpBar = Effect(6);
    public static readonly SmallId RectMark = Effect(7);
    public static readonly SmallId CircleMark = Effect(8);
    public static readonly SmallId NamePlate = Effect(9);
    public static readonly SmallId OccupantCard = Effect(10);
    public static readonly SmallId MineStatus = Effect(11);
    public static readonly SmallId MineLevel = Effect(12);
    public static readonly SmallId FormationArea = Effect(13);
    public static readonly SmallId OccupiedSlot = Effect(14);
    public static readonly SmallId OccupantShield = Effect(15);
    public static readonly SmallId Head = new(1, SmallItemType.SceneHead);
    public static readonly SmallId Tombstone = new(1, SmallItemType.MuBei);
    public static readonly SmallId SoundCarrier = new(9, SmallItemType.AudioBattleCommon);

    /// <summary>
    /// Must stay below the ids, because static fields are initialised in textual order and these
    /// keys are read as the table is built. Setting entries by index means that a repeated key
    /// silently replaces the earlier name instead of throwing.
    /// </summary>
    public static readonly Dictionary<SmallId, string> resNames = new()
    {
        [new SmallId(1, SmallItemType.SkillItem)] = "arrow",
        [ReviveIcon] = "reviveicon",
        [HpBar] = "hp_bar",
        [BossHpBar] = "boss_hp_bar",
        [PlainButton] = "interact_icon_normal",
        [CountingButton] = "interact_icon_resource",
        [SectorMark] = "skill_mark_sector",
        [RectMark] = "skill_mark_rect",
        [CircleMark] = "skill_mark_circle",
        [NamePlate] = "interact_icon_dummy",
        [OccupantCard] = "player_info",
        [MineStatus] = "kuang_status",
        [MineLevel] = "kuang_level",
        [FormationArea] = "eft_scene_wuguan_quyu_lan",
        [OccupiedSlot] = "eft_scene_wuguan_fazhen_zhanling_1",
        [OccupantShield] = "eft_scene_jinkuang_hudun",
        [new SmallId(1, SmallItemType.CharacterTip)] = "character_tip1",
        [new SmallId(2, SmallItemType.CharacterTip)] = "character_tip2",
        [new SmallId(1, SmallItemType.AudioBattleCommon)] = "audio_se",
        [Head] = "scene_character_head",
        [Tombstone] = "mubei",
    };

    private static SmallId Effect(int idx) => new(idx, SmallItemType.Effect);
}
