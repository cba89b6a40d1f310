/*
 * Chooses a model by the row's type and has BattleAssets turn it into a path. For NPCs, buildings
 * and heroes the scripts are asked on each call, so one row can give different paths over time.
 */
namespace Wayfarer.World;

/// <summary>Finds the template of whatever a configuration row describes.</summary>
public static class CfgRowBaseEx
{
    /// <summary>The template's asset path; empty for a row that has no model.</summary>
    public static string GetBattleModelResName(this CfgRowBase? config) => config switch
    {
        CfgTbNpcRow npc => BattleAssets.Hero(ModelOf(npc)),
        CfgTbBuildRow building => BattleAssets.Building(ModelOf(building)),
        CfgTbMonsterRow monster => BattleAssets.Hero(monster.model),
        CfgTbHeroRow hero => BattleAssets.Hero(Lua4CS.GetHeroModel(hero.id)),
        CfgTbResourceRow resource => BattleAssets.Resource(resource.model),
        CfgTbBoxRow chest => BattleAssets.Chest(chest.model),
        CfgTbNewSeaKuangmaiRow mine => BattleAssets.Resource(mine.model),
        _ => "",
    };

    /// <summary>
    /// The used model needs both a refusal from the scripts and a non-empty name; otherwise the
    /// normal model serves.
    /// </summary>
    private static string? ModelOf(CfgTbNpcRow npc) =>
        Lua4CS.CheckNpcCanInteraction(npc.id) || string.IsNullOrEmpty(npc.used_model) ? npc.model : npc.used_model;

    private static string? ModelOf(CfgTbBuildRow building) =>
        Lua4CS.CheckBuildingIsBuilt(building.id) ? building.model : building.before_model;
}
