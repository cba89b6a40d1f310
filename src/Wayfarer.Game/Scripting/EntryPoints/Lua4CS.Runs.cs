/*
 * Sends the events of dungeon and arena runs to the scripts, including when their timers pause and
 * resume. No timer state is kept here, so callers must pair each pause with its resume.
 */
namespace Wayfarer.Scripting;

// Dungeon and arena runs.
public static partial class Lua4CS
{
    public static void OnDungeonFailed() => Lua.CallLuaLogicApiAction("on_dungeon_failed");

    public static void ResumeDungeonTimer() => Lua.CallLuaLogicApiAction("on_resume_dungeon_timer");

    public static void PauseDungeonTimer() => Lua.CallLuaLogicApiAction("on_pause_dungeon_timer");

    public static void OnDungeonSkillAutoUse(int slot, int id) =>
        Lua.CallLuaLogicApiAction("on_dungeon_skill_auto_use", slot, id);

    /// <summary>
    /// The script function is a request for the next layer, so calling this does more than report a
    /// change.
    /// </summary>
    public static void OnDungeonNextLayer() => Lua.CallLuaLogicApiAction("ReqNextChallengeLayer");

    public static void OnDungeonNextBoShu(int curBoshu, int boshu) =>
        Lua.CallLuaLogicApiAction("on_dungeon_Bo_Shu", curBoshu, boshu);

    /// <summary>
    /// Despite its name it returns nothing; the script acts on the setting id itself.
    /// </summary>
    public static void IsAddDungeonTime(int battleSettingId) =>
        Lua.CallLuaLogicApiAction("on_is_add_dungeon_time", battleSettingId);

    public static LuaTable? GetPKEnemyCampInfo() => Lua.CallLuaLogicApiFunction<LuaTable?>("get_pk_enemy_camp_info");

    public static void OnPkEnd(int result) => Lua.CallLuaLogicApiAction("on_pk_end", result);

    public static void ResumePkTimer() => Lua.CallLuaLogicApiAction("on_resume_pk_timer");

    public static void PausePkTimer() => Lua.CallLuaLogicApiAction("on_pause_pk_timer");
}
