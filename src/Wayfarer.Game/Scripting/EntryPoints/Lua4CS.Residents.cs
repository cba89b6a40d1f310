/*
 * Forwards clicks, building, feeding and marking to the scripts, and asks them what is open,
 * unlocked, paid or affordable. The simple queries return the script's answer unchanged.
 * GetBuildingCosted, GetNpcDropCosted and GetNpcMarkInfo instead copy a script table into C#
 * objects and dispose it before they return, so their callers hold no script references. Both
 * payment queries fill their dictionaries through AddPayment.
 */
namespace Wayfarer.Scripting;

// Buildings and non-player characters, and the goods that they ask for.
public static partial class Lua4CS
{
    public static void click_building(int cid) => Lua.CallLuaLogicApiAction("click_building", cid);

    public static bool CheckBuildingIsOpened(int cid) =>
        Lua.CallLuaLogicApiFunction<int, bool>("check_building_is_opened", cid);

    public static bool CheckBuildingIsBuilt(int cid) =>
        Lua.CallLuaLogicApiFunction<int, bool>("check_building_is_built", cid);

    public static void ReqBuild(int cid) => Lua.CallLuaLogicApiAction("req_build", cid);

    public static void ReqBuildDrop(int buildCid) => Lua.CallLuaLogicApiAction("req_build_drop", buildCid);

    /// <summary>What has been paid towards a building, by item id.</summary>
    public static Dictionary<int, DropInfo> GetBuildingCosted(int buildCid)
    {
        // The script answers a flat table from item id to count, unlike get_npc_costed, which
        // answers a list of entries.
        using var answer = Lua.CallLuaLogicApiFunction<int, LuaTable>("get_building_costed", buildCid);
        Dictionary<int, DropInfo> paid = [];
        foreach (var (itemId, count) in answer.Pairs<int, int>())
            AddPayment(paid, itemId, count);
        return paid;
    }

    public static void OnRefreshBuilding(Building building) => Refresh(InteractableType.Building, building);

    public static void DoNpcFunction(int cid) => Lua.CallLuaLogicApiAction("do_npc_function", cid);

    public static bool CheckNpcCanInteraction(int npcCid) =>
        Lua.CallLuaLogicApiFunction<int, bool>("check_npc_can_interaction", npcCid);

    public static bool CheckNpcCanShow(int npcCid) =>
        Lua.CallLuaLogicApiFunction<int, bool>("check_npc_can_show", npcCid);

    public static bool CheckNpcIsUnlock(int npcCid) =>
        Lua.CallLuaLogicApiFunction<int, bool>("check_npc_is_unlock", npcCid);

    /// <summary>
    /// A use_number below 1 means no limit, so the answer is true without a call to the scripts: 0
    /// passes at once, while 3 leaves the decision to the script. The character must have a row in
    /// the table, as the result of GetRowData is used unchecked.
    /// </summary>
    public static bool CheckNpcUseTimesIsEnough(int npcCid) =>
        CfgTbNpc.instance.GetRowData(npcCid)!.use_number < 1
        || Lua.CallLuaLogicApiFunction<int, bool>("check_npc_useTimes_is_enough", npcCid);

    public static bool CheckNpcFeedIsEnough(int npcCid) =>
        Lua.CallLuaLogicApiFunction<int, bool>("check_npc_feed_is_enough", npcCid);

    public static void ReqNpcDrop(int npcCid, List<DropInfo> feedInfos) =>
        Lua.CallLuaLogicApiAction("req_npc_drop", npcCid, feedInfos);

    public static void ReqNpcOp(int npcCid) => Lua.CallLuaLogicApiAction("req_npc_op", npcCid);

    /// <summary>
    /// Sends the position as two numbers and not as a Vector2, unlike the calls about maps.
    /// </summary>
    public static void ReqNpcMark(int npcCid, float x, float y) =>
        Lua.CallLuaLogicApiAction("req_npc_mark", npcCid, x, y);

    public static void OnFeedOverNpc(int cid) => Lua.CallLuaLogicApiAction("on_feed_over_npc", cid);

    /// <summary>What has been paid to a character, by item id. Of an item named twice the first entry counts.</summary>
    public static Dictionary<int, DropInfo> GetNpcDropCosted(int npcCid)
    {
        using var answer = Lua.CallLuaLogicApiFunction<int, LuaTable>("get_npc_costed", npcCid);
        Dictionary<int, DropInfo> paid = [];
        // The keys are ignored, because each value is itself a table that names its item in cid
        // and its amount in count.
        foreach (var (_, value) in answer.Pairs<long, object>())
        {
            // Every entry is a script reference of its own, so it is disposed in each round, apart
            // from the outer table. Each value must be a table; anything else becomes null here.
            using var entry = value as LuaTable;
            AddPayment(paid, entry!.Get<int>("cid"), entry.Get<int>("count"));
        }

        return paid;
    }

    public static PortalWorldCtrl.MarkInfo GetNpcMarkInfo(int cid)
    {
        using var answer = Lua.CallLuaLogicApiFunction<int, LuaTable>("get_npc_mark_info", cid);
        // Reading a nullable bool tells a missing flag from false: nil raises an error that names
        // the call, while false is a valid answer.
        var isMark = answer.Get<bool?>(1) ?? throw new LuaException($"get_npc_mark_info({cid}) answered no flag.");
        // The position is read whatever the flag says, so the script must answer a pair of numbers
        // even for a character without a mark.
        using var position = answer.Get<object>(2) as LuaTable;
        return new PortalWorldCtrl.MarkInfo { isMark = isMark, pos = WholePosition(position!) };
    }

    public static void OnRefreshNpc(Npc npc) => Refresh(InteractableType.Npc, npc);

    public static int GetGoodsCount(int cid) => Lua.CallLuaLogicApiFunction<int, int>("get_goods_count", cid);

    public static bool CheckConsumeEnough(int[]? consumeIds, int[]? consumeNeeds, bool isHint) =>
        Lua.CallLuaLogicApiFunction<int[]?, int[]?, bool, bool>("CheckConsumeEnough", consumeIds, consumeNeeds, isHint);

    /// <summary>
    /// Skips a payment for which Loot.Of gives null. TryAdd keeps the entry already there and does
    /// not add up: with item 5 listed first with 2 and then with 7, the payment of 2 stays.
    /// </summary>
    private static void AddPayment(Dictionary<int, DropInfo> paid, int itemId, int count)
    {
        if (Loot.Of(itemId, count) is { } payment)
            paid.TryAdd(itemId, payment);
    }
}
