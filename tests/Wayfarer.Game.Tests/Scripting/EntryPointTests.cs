using Wayfarer.Battle;
using Wayfarer.Host.Lua;
using Wayfarer.Scripting;
using Wayfarer.Tables;
using Wayfarer.World;

namespace Wayfarer.Game.Tests.Scripting;

public sealed class EntryPointTests : ScriptTest
{
    [Fact]
    public void ArgumentsArriveInTheScriptsOrderAndKinds()
    {
        Run("""
            api.req_drop_kill = function(guid, id, pos) say(guid, id, pos.y) end
            api.GetFuncIsOpen, api.check_task_is_finished = say, say
            api.on_disable_interactable = say
            """);

        Lua4CS.ReqDropKill(new MapObjGuid(7, 1L << 40), new Vector2(1, 2));
        Assert.False(Lua4CS.GetFuncIsOpen(FuncType.Dummy));
        Assert.True(Lua4CS.CheckTaskIsFinished(0));
        Assert.False(Lua4CS.CheckTaskIsFinished(-5));
        Lua4CS.OnDisposeInitInteractable(null);
        Assert.Equal(["1099511627776 7 2.0", "11", "-5", "None nil"], Heard());
    }

    [Fact]
    public void PaymentsSkipTextKeysAndRepeatedItems()
    {
        Run("""
            function api.GetLuaConfigTable(_, id)
                return { id = id, type = 1, sub_type = 0, bag_type = 0, max_stacking = 0, need_level = 0,
                  item_level = 0, quality = 0, value1 = 0, value2 = 0, value3 = 0, special_tujign = 0 }
            end
            function api.get_building_costed() return { [3001] = 5, name = 1 } end
            function api.get_npc_costed() return { { cid = 3001, count = 2 }, { cid = 3001, count = 9 }, name = 1 } end
            function api.get_status_equip() return { 101, 102, name = 7 } end
            """);

        Assert.Equal(5, Assert.Single(Lua4CS.GetBuildingCosted(1)).Value.count);
        Assert.Equal(2, Assert.Single(Lua4CS.GetNpcDropCosted(1)).Value.count);
        Assert.Equal([101, 102], Lua4CS.GetStatusEquip());
    }

    [Fact]
    public void AnsweredTablesBecomePositionsAndRecords()
    {
        Run("""
            function api.get_npc_mark_info(cid) return { cid == 1 or nil, { 12, -7.5 } } end
            function api.GetChallengeListMonster() return { { cfgId = 4, localPos = { x = 2 } } } end
            """);

        var mark = Lua4CS.GetNpcMarkInfo(1);
        Assert.Equal((true, new Vector2(12, -7)), (mark.isMark, mark.pos));
        Assert.Throws<LuaException>(() => Lua4CS.GetNpcMarkInfo(2));
        var monster = Assert.Single(Lua4CS.GetListMonsterInfo(1, 1)!);
        Assert.Equal((4, new Vector2(2, 0)), (monster.cfgId, monster.localPos));
    }

    [Fact]
    public void AScriptRaisesAHookWithRecordsOfItsOwn()
    {
        (MapPosInfo? Main, MapPosInfo? Portal, object? Refresh) heard = default;
        CS4Lua.OnSetMapPosInfo += (main, portal, _, refreshes) => heard = (main, portal, refreshes![5L]);

        Run("Native.CS4Lua.OnSetMapPosInfo(Native.MapPosInfo(3, Native.Vector2(1, 2), false), nil, nil, { [5] = 6 })");

        Assert.Equal((3, null, 6L), (heard.Main!.mapId, heard.Portal, heard.Refresh));
    }
}
