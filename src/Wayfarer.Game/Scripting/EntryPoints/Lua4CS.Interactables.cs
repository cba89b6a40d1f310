/*
 * Tells the scripts when something on the map is clicked, refreshed, started or ended as an
 * interaction, and asks them for the data of figures and mines. The life of an interaction runs
 * through OnInitInteractable, OnClickInteracted and OnDisposeInitInteractable, of which the first
 * and last also send an InteractableType found by TypeOf. Refreshes of all kinds, buildings and
 * characters included, share one script function through Refresh, where the caller states the
 * type.
 */
using System.Collections;

namespace Wayfarer.Scripting;

// Chests, other players' figures, resource nodes, mines and interaction buttons.
public static partial class Lua4CS
{
    public static void click_chest(Chest chest) => Lua.CallLuaLogicApiAction("click_chest", chest);

    public static void OnRefreshBox(Chest chest) => Refresh(InteractableType.Box, chest);

    public static LuaTable? GetDummyModel(long playerId) =>
        Lua.CallLuaLogicApiFunction<long, LuaTable?>("getDummyModel", playerId);

    public static void OnClickDummy(long playerId) => Lua.CallLuaLogicApiAction("OnClickDummy", playerId);

    public static void OnRefreshDummy(Dummy dummy) => Refresh(InteractableType.Dummy, dummy);

    public static void OnResCollecting(int resCid) => Lua.CallLuaLogicApiAction("on_res_collecting", resCid);

    public static void OnResDead(long guid, int resCid, Vector2 pos) =>
        Lua.CallLuaLogicApiAction("on_res_dead", guid, resCid, pos);

    public static void OnClickKuangMai(int configID) => Lua.CallLuaLogicApiAction("OnClickKuangMai", configID);

    public static void OnClickFaZhenPoint(int configID, int pos) =>
        Lua.CallLuaLogicApiAction("OnClickFaZhenPoint", configID, pos);

    /// <summary>
    /// The answer comes back as a Hashtable or null, not as a LuaTable, so there is no script table
    /// for the caller to dispose.
    /// </summary>
    public static Hashtable? GetKuangMaiInfo(int cfgId) =>
        Lua.CallLuaLogicApiFunction<int, Hashtable?>("GetKuangMaiInfo", cfgId);

    public static KuangMaiOccupyPlayerInfo? GetKuangMaiPosPlayerInfo(long playerId) =>
        Lua.CallLuaLogicApiFunction<long, KuangMaiOccupyPlayerInfo?>("GetKuangMaiPosPlayerInfo", playerId);

    public static bool IsPlayerCollectFulled(int cfgId, long playerId) =>
        Lua.CallLuaLogicApiFunction<int, long, bool>("IsPlayerCollectFulled", cfgId, playerId);

    /// <summary>
    /// The type goes first so that the script can choose its handling without inspecting the owner.
    /// A null owner is sent as None.
    /// </summary>
    public static void OnInitInteractable(Transform target, IInteractable? owner) =>
        Lua.CallLuaLogicApiAction("on_init_interactable", TypeOf(owner), target, owner);

    public static void OnClickInteracted(IInteractable? owner, bool isBtnActive) =>
        Lua.CallLuaLogicApiAction("OnClickInteracted", owner, isBtnActive);

    public static void OnDisposeInitInteractable(IInteractable? owner)
    {
        // The scripts know a mine by its type only when its interaction starts.
        var type = owner is KuangMai ? InteractableType.None : TypeOf(owner);
        // The same mine arrives at on_init_interactable as KuangMai and here as None, so a script
        // that pairs the two calls must go by the owner and not by the type.
        Lua.CallLuaLogicApiAction("on_disable_interactable", type, owner);
    }

    /// <summary>
    /// Each caller has a parameter of one concrete class and so passes a constant type, with no
    /// need for TypeOf.
    /// </summary>
    private static void Refresh(InteractableType type, IInteractable owner) =>
        Lua.CallLuaLogicApiAction("on_refresh_interactable", type, owner);

    /// <summary>
    /// Null matches none of the type patterns and falls through to None, as does a class without an
    /// arm. A new kind of interactable needs its own arm here before the scripts can tell it apart.
    /// </summary>
    private static InteractableType TypeOf(IInteractable? owner) => owner switch
    {
        Building => InteractableType.Building,
        Npc => InteractableType.Npc,
        Chest => InteractableType.Box,
        Dummy => InteractableType.Dummy,
        KuangMai => InteractableType.KuangMai,
        _ => InteractableType.None,
    };
}
