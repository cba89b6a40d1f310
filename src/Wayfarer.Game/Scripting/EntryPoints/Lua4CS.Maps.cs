/*
 * Reports the steps of loading and switching maps and of portals to the scripts, and asks them for
 * monsters, for leave to teleport and for the return portal's position. Nothing here keeps state
 * or enforces an order between the steps; that rests with the callers. Several methods have
 * similar names but reach different script functions, so check the string and not only the
 * method's name.
 */
namespace Wayfarer.Scripting;

// Loading and switching maps, and portals.
public static partial class Lua4CS
{
    /// <summary>
    /// The flag is an int here but a bool in OnBeforeSwitchMap and SwitchMap. Lua treats 0 as true,
    /// so the script must compare this one with a number.
    /// </summary>
    public static void OnStartLoadMap(int id, Vector2 pos, int isUseBorn) =>
        Lua.CallLuaLogicApiAction("OnStartLoadMap", id, pos, isUseBorn);

    public static void OnLoadMapFinished(int id) => Lua.CallLuaLogicApiAction("on_load_map_finished", id);

    public static void CloseLoading() => Lua.CallLuaLogicApiAction("close_loading");

    /// <summary>
    /// Calls onMapLoadFinished, a different script function from the on_load_map_finished of
    /// OnLoadMapFinished, so the two methods are not interchangeable.
    /// </summary>
    public static void OnMapLoadFinished(int mapId) => Lua.CallLuaLogicApiAction("onMapLoadFinished", mapId);

    public static void OnLoadMapFailed(int id, int type) => Lua.CallLuaLogicApiAction("on_load_map_failed", id, type);

    public static void OnBeforeSwitchMap(int id, Vector2 pos, bool isUseBornPos) =>
        Lua.CallLuaLogicApiAction("on_before_switch_map", id, pos, isUseBornPos);

    /// <summary>
    /// The script function is found by this exact spelling; changing the string on this side alone
    /// breaks the call.
    /// </summary>
    public static void SwitchMap(int id, Vector2 pos, bool isUseBornPos) =>
        Lua.CallLuaLogicApiAction("OnSwtichMap", id, pos, isUseBornPos);

    public static void OnSendSwitchMap(int oldMapId, int curMapId, Vector2 pos) =>
        Lua.CallLuaLogicApiAction("OnSendSwitchMap", oldMapId, curMapId, pos);

    public static void OnPlayerGroupIn(int oldMapId, int curMapId, Vector2 pos) =>
        Lua.CallLuaLogicApiAction("OnPlayerGroupIn", oldMapId, curMapId, pos);

    public static void OnTeleportInFinish(int curMapId) => Lua.CallLuaLogicApiAction("OnTeleportInFinish", curMapId);

    public static void SetActiveMask(bool vs) => Lua.CallLuaLogicApiAction("set_active_mask", vs);

    /// <summary>
    /// The hook of the same name in CS4Lua runs from the scripts to the game and has no map type
    /// among its arguments.
    /// </summary>
    public static void OnMapMove(int mapId, int mapType, Vector2 pos) =>
        Lua.CallLuaLogicApiAction("OnMapMove", mapId, mapType, pos);

    public static void OnEnterMapBlock(int mapBlockId) => Lua.CallLuaLogicApiAction("OnEnterMapBlock", mapBlockId);

    public static List<MapContentInfo>? GetListMonsterInfo(int mapId, int mapType) =>
        Lua.CallLuaLogicApiFunction<int, int, List<MapContentInfo>?>("GetChallengeListMonster", mapId, mapType);

    /// <summary>
    /// The script's answer is handed back as it is, and the portal may be null, which the script
    /// sees as nil.
    /// </summary>
    public static bool OnTeleportBefore(PortalSimple? portalSimple) =>
        Lua.CallLuaLogicApiFunction<PortalSimple?, bool>("OnTeleportBefore", portalSimple);

    public static void OnTeleportFinish(bool isBack) => Lua.CallLuaLogicApiAction("OnTeleportFinish", isBack);

    public static void CreatePortal(int mapId, Vector2 pos, bool isCreate) =>
        Lua.CallLuaLogicApiAction("OnCreatePortal", mapId, pos, isCreate);

    public static Vector2 GetReturnVillagePortalPos()
    {
        // The table is disposed on return, after WholePosition has copied both numbers out of it.
        using var answer = Lua.CallLuaLogicApiFunction<LuaTable>("GetReturnVillagePortalPos");
        return WholePosition(answer);
    }

    /// <summary>
    /// Lua arrays count from 1, so 1 is x and 2 is y. Both are read as int, so the scripts should
    /// answer whole numbers: {3, 5} becomes (3, 5). GetNpcMarkInfo relies on the same layout.
    /// </summary>
    private static Vector2 WholePosition(LuaTable pair) => new(pair.Get<int>(1), pair.Get<int>(2));
}
