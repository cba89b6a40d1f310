/*
 * Maps a configuration row to its prefab path by the row's runtime type, asking the scripts where
 * the model depends on more than the row: for heroes, npcs and buildings.
 */
namespace Wayfarer.Battle;

/// <summary>Finds the template of whatever a configuration row describes.</summary>
public static class CfgRowBaseEx
{
    private const string Characters = "Assets/Content/Battle/Prefabs/Charactor/hero";
    private const string MapContent = "Assets/Content/Battle/Prefabs/MapContent";

    /// <summary>The template's asset path; empty for a row that has no model.</summary>
    public static string GetBattleModelResName(this CfgRowBase? config) => config switch
    {
        CfgTbNpcRow npc => $"{Characters}/{ModelOf(npc)}.prefab",
        CfgTbBuildRow building => $"{MapContent}/Building/{ModelOf(building)}.prefab",
        CfgTbMonsterRow monster => $"{Characters}/{monster.model}.prefab",
        CfgTbHeroRow hero => $"{Characters}/{Lua4CS.GetHeroModel(hero.id)}.prefab",
        CfgTbResourceRow resource => $"{MapContent}/Resource/{resource.model}.prefab",
        CfgTbBoxRow chest => $"{MapContent}/Chest/{chest.model}.prefab",
        CfgTbNewSeaKuangmaiRow mine => $"{MapContent}/Resource/{mine.model}.prefab",
        _ => "",
    };

    /// <summary>
    /// An npc shows used_model only when the scripts deny interaction and that column is filled;
    /// otherwise model is used.
    /// </summary>
    private static string? ModelOf(CfgTbNpcRow npc) =>
        Lua4CS.CheckNpcCanInteraction(npc.id) || string.IsNullOrEmpty(npc.used_model) ? npc.model : npc.used_model;

    /// <summary>
    /// The scripts are asked on each call, so the same row can give another path once they report
    /// it built.
    /// </summary>
    private static string? ModelOf(CfgTbBuildRow building) =>
        Lua4CS.CheckBuildingIsBuilt(building.id) ? building.model : building.before_model;
}
