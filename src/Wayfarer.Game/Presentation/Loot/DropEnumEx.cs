/*
 * Derives from an item row's type which icon and atlas picture it, and tells experience from other
 * wealth.
 */
namespace Wayfarer.Presentation;

/// <summary>How an item row is pictured on buttons.</summary>
public static class DropEnumEx
{
    private const int ExperienceSubType = 1;

    public static DropEnum GetDropEnum(this CfgTbItemRow row) => (DropEnum)row.type;

    public static string GetIconName(this CfgTbItemRow row) => row.GetDropEnum() switch
    {
        DropEnum.Wealth or DropEnum.Item or DropEnum.Hero or DropEnum.Equip or DropEnum.SkillBook => row.icon ?? "",
        _ => "",
    };

    /// <summary>
    /// A chest or a type outside the enum falls through to "ItemAtlas", while GetIconName gives ""
    /// for it.
    /// </summary>
    public static string GetAtlasName(this CfgTbItemRow row) => row.GetDropEnum() switch
    {
        DropEnum.Equip => "EquipAtlas",
        DropEnum.Hero => "HeroHeadAtlas",
        DropEnum.None => "",
        _ => "ItemAtlas",
    };

    /// <summary>
    /// A null row compares null with 1, which is false, so an unknown item does not count as
    /// experience.
    /// </summary>
    internal static bool IsExperience(DropEnum kind, CfgTbItemRow? row) =>
        kind == DropEnum.Wealth && row?.sub_type == ExperienceSubType;
}
