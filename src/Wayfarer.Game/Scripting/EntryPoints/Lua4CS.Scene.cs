/*
 * Connects the start of the battle scene with the scripts: player data, the server save, settings,
 * progress checks and sound. Queries return the script's answer at once, while the Req methods
 * only hand over a request and return nothing. Two answers are settled without the scripts: the
 * setting for combat numbers, and a task id of 0.
 */
namespace Wayfarer.Scripting;

// The start of the battle scene, the player's data and settings.
public static partial class Lua4CS
{
    public static LuaTable? GetPlayerInitData() => Lua.CallLuaLogicApiFunction<LuaTable?>("GetPlayerInitData");

    /// <summary>
    /// Returns no data; a caller must not expect the save to be available just because this call
    /// has returned.
    /// </summary>
    public static void ReqLoadServerSaveData() => Lua.CallLuaLogicApiAction("req_load_tower_data");

    public static void OnSceneInited() => Lua.CallLuaLogicApiAction("OnSceneInited");

    public static void ReqSaveServerSaveData(string json) => Lua.CallLuaLogicApiAction("req_save_map_data", json);

    public static bool GetOpenSafeZone() => Lua.CallLuaLogicApiFunction<bool>("GetOpenSafeZone");

    public static LuaTable? GetListDummyId() => Lua.CallLuaLogicApiFunction<LuaTable?>("getListDummyId");

    /// <summary>
    /// The enum is sent as its number, so the scripts depend on the numeric values of FuncType and
    /// renumbering its members would change what they ask for.
    /// </summary>
    public static bool GetFuncIsOpen(FuncType funcId) =>
        Lua.CallLuaLogicApiFunction<int, bool>("GetFuncIsOpen", (int)funcId);

    public static List<int>? GetOpenedBuildingList() =>
        Lua.CallLuaLogicApiFunction<List<int>?>("GetOpenedBuildingList");

    public static bool IsShowJoystick() => Lua.CallLuaLogicApiFunction<bool>("IsShowJoystick");

    /// <summary>Combat numbers start switched on; the scripts change that through a hook.</summary>
    public static bool GetShowDmgNumSetting() => true;

    public static bool CheckPlayerLvIsEnough(int checkLv) =>
        Lua.CallLuaLogicApiFunction<int, bool>("check_player_lv_is_enough", checkLv);

    /// <summary>
    /// A task id of 0 stands for no task and counts as finished, so content without a required task
    /// is never held back.
    /// </summary>
    public static bool CheckTaskIsFinished(int cid) =>
        cid == 0 || Lua.CallLuaLogicApiFunction<int, bool>("check_task_is_finished", cid);

    public static List<int> GetStatusEquip()
    {
        using var answer = Lua.CallLuaLogicApiFunction<LuaTable>("get_status_equip");
        // Copies the values into a new list and drops the keys, before the table is disposed on
        // return. An empty table gives an empty list, not null.
        return answer.Pairs<long, int>().ConvertAll(entry => entry.Value);
    }

    /// <summary>
    /// Passes the enum value itself, where GetFuncIsOpen converts its own to a number first.
    /// </summary>
    public static void TryPlayAudio(string audioName, EnumAudioType audioType) =>
        Lua.CallLuaLogicApiAction("TryPlayAudio", audioName, audioType);

    public static void ReqDrama(int id) => Lua.CallLuaLogicApiAction("req_drama", id);

    public static void OnLongTimeNoInput() => Lua.CallLuaLogicApiAction("OnLongTimeNoInput");

    public static void OnGCCatchError(string? errorMsg) => Lua.CallLuaLogicApiAction("OnGCCatchError", errorMsg);
}
