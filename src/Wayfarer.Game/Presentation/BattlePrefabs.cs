/*
 * Builds asset keys by putting a name into a fixed folder path, without checking that the asset
 * exists.
 */
namespace Wayfarer.Presentation;

/// <summary>The asset keys of the battle's visuals.</summary>
internal static class BattlePrefabs
{
    private const string Root = "Assets/Content/Battle/Prefabs/";

    /// <summary>
    /// A null name formats as empty text, so the key then ends in "SkillItem/.prefab" instead of
    /// being null.
    /// </summary>
    public static string Bullet(string? name) => $"{Root}SkillItem/{name}.prefab";

    public static string Head(string? name) => $"{Root}Charactor/head/{name}.prefab";

    public static string Effect(string? name) => $"{Root}Charactor/effect/{name}.prefab";

    public static string Mount(string? name) => $"{Root}Charactor/mount/{name}.prefab";

    /// <summary>These keys have no extension.</summary>
    public static string CombatNumber(string name) => $"{Root}Charactor/dmg_num/{name}";
}
