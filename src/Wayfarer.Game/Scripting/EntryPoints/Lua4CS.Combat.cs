/*
 * Passes party and combat events to the scripts and asks them for hero data. Each method names one
 * script function; CallLuaLogicApiAction expects no answer, and CallLuaLogicApiFunction takes the
 * answer's type as its last type argument. The names and the order of arguments are a contract
 * with the scripts, so both sides must change together. Tables are returned undisposed, which
 * leaves them to the caller.
 */
namespace Wayfarer.Scripting;

// The party, combat and death.
public static partial class Lua4CS
{
    public static LuaTable? GetHeroProperty(int id) =>
        Lua.CallLuaLogicApiFunction<int, LuaTable?>("get_hero_property", id);

    /// <summary>
    /// Calls the same script function as GetHeroProperty with two more arguments, so a change to
    /// that function affects both methods.
    /// </summary>
    public static LuaTable? GetTempHeroProperty(int id, int level, int skillStar) =>
        Lua.CallLuaLogicApiFunction<int, int, int, LuaTable?>("get_hero_property", id, level, skillStar);

    public static LuaTable? GetZuoqiProperty(int zuoqiId) =>
        Lua.CallLuaLogicApiFunction<int, LuaTable?>("get_zuoqi_property", zuoqiId);

    public static string? GetHeroModel(int configId) =>
        Lua.CallLuaLogicApiFunction<int, string?>("GetHeroModel", configId);

    public static LuaTable? GetAddSkillCidsWore()
    {
        var party = Live.Party;
        // Ids of 0 or less are dropped and the rest joined: 12, 0, 7 becomes "12,7". A missing
        // party and a party without valid ids both give an empty string, so the script cannot tell
        // them apart.
        var heroIds = party is null ? "" : string.Join(',', party.GetHerosId().FindAll(id => id > 0));
        return Lua.CallLuaLogicApiFunction<string, LuaTable?>("get_addSkill_cids_wore", heroIds);
    }

    public static void OnHelperHeroInBattle(int helperId) =>
        Lua.CallLuaLogicApiAction("on_helper_hero_in_battle", helperId);

    public static void OnEnterSafeZone() => Lua.CallLuaLogicApiAction("on_enter_safe_zone");

    public static void OnExitSafeZone() => Lua.CallLuaLogicApiAction("on_exit_safe_zone");

    public static void OnCharacterInit(CharacterInfo info) => Lua.CallLuaLogicApiAction("on_character_init", info);

    public static void OnCharacterImpact(CharacterImpactInfo info) =>
        Lua.CallLuaLogicApiAction("on_character_impact", info);

    public static void OnCharacterDead(RumbleCharacterController ctrl) =>
        Lua.CallLuaLogicApiAction("on_character_dead", ctrl);

    /// <summary>
    /// Sends the two ids as separate arguments, so the script never sees the MapObjGuid itself.
    /// </summary>
    public static void ReqDropKill(MapObjGuid monsterInfo, Vector2 pos) =>
        Lua.CallLuaLogicApiAction("req_drop_kill", monsterInfo.guid, monsterInfo.monsterId, pos);

    public static void OnRevive() => Lua.CallLuaLogicApiAction("on_revive");

    public static bool GetCanStopBattleUpdate() => Lua.CallLuaLogicApiFunction<bool>("GetCanStopBattleUpdate");

    /// <summary>
    /// The new state comes before the old one, here and in the script function.
    /// </summary>
    public static void OnSkillArtStateChange(
        SkillArt skillArt, SkillArtStateEnum newState, SkillArtStateEnum oldState) =>
        Lua.CallLuaLogicApiAction("OnSkillArtStateChange", skillArt, newState, oldState);

    public static void OnChestSimplesChange(Dictionary<ChestDropEnum, ChestSimple> chestSimples) =>
        Lua.CallLuaLogicApiAction("OnChestSimplesChange", chestSimples);
}
