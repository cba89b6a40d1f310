/*
 * Checks how a table class fetches, caches and parses its rows. Most tests define Lua rows with
 * Run, read them through the singleton and then compare Fetches, which tells a cached answer from
 * a new request. The last one skips the tables and parses a row straight from JSON.
 */
using System.Text.Json.Nodes;
using Wayfarer.Tables;

namespace Wayfarer.Game.Tests.Tables;

public sealed class CfgBaseTests : TableTest
{
    private static CfgTbSceneEffect Effects => CfgTbSceneEffect.instance;

    [Fact]
    public void A_row_is_fetched_once_and_listed_in_order_of_arrival()
    {
        Run("tables.tb_scene_effect = { { id = 1, time = 10 }, { id = 3, time = 30, effect = 'spark' } }");

        var third = Effects.GetRowData(3);
        Assert.Null(Effects.GetRowData(1)!.effect);
        // With isEditor the cached row is answered, so the fetches stay at two: one for row 3 and
        // one for row 1.
        Assert.Same(third, Effects.GetRowData(3, isEditor: true));
        Assert.Equal([3, 1], Effects.datas.Select(row => row.id));
        Assert.Equal(2, Fetches);
    }

    [Fact]
    public void A_missing_row_is_asked_for_and_logged_every_time_but_id_zero_never()
    {
        Run("tables.tb_scene_effect = {}");

        Assert.Null(Effects.GetRowData(0));
        // With isEditor a row that is not cached is not asked for, and no fetch is counted.
        Assert.Null(Effects.GetRowData(5, isEditor: true));
        Assert.Equal(0, Fetches);

        // A miss is not remembered, so two calls give two errors.
        Assert.Null(Effects.GetRowData(5));
        Assert.Null(Effects.GetRowData(5));
        Assert.Equal(2, ExpectError("表tb_scene_effect id:5找不到"));
    }

    [Fact]
    public void The_whole_table_replaces_the_cache_once_and_the_first_row_of_an_id_wins()
    {
        Run("tables.tb_scene_effect = { { id = 7, time = 1 }, { id = 7, time = 2 } }");
        var single = Effects.GetRowData(7);

        var all = Effects.GetAllRowData();

        Assert.Equal(1, Assert.Single(all).Value.time);
        // The whole load builds new row objects. A row that was fetched before it is no longer the
        // one in the cache.
        Assert.NotSame(single, Effects.GetRowData(7));
        Assert.Same(all, Effects.GetAllRowData());
        Assert.Equal(2, Fetches);
    }

    [Fact]
    public void A_missing_integer_names_its_place_and_a_failed_load_changes_nothing()
    {
        Run("tables.tb_scene_effect = { { id = 1, time = 10 }, { id = 2 } }");
        var first = Effects.GetRowData(1);

        // Both ways of loading meet row 2, which lacks its time, and must fail with the same text.
        foreach (var load in new Action[] { () => Effects.GetRowData(2), () => Effects.GetAllRowData() })
        {
            var error = Assert.Throws<InvalidDataException>(load);
            Assert.StartsWith("Table tb_scene_effect, row 2: column \"time\"", error.Message);
        }
        Assert.Same(first, Assert.Single(Effects.datas));

        // The failure is not remembered either: once the column is there, the same call succeeds.
        Run("tables.tb_scene_effect[2].time = 20");
        Assert.Equal(2, Effects.GetAllRowData().Count);
    }

    [Fact]
    public void Json_fills_the_same_columns_with_stand_ins_for_absent_ones()
    {
        var row = new CfgTbTowerRow();

        // The number is 2^53 + 1, which a double cannot hold, so it must be read as an integer.
        // The text "null" counts as 0, and "[3|4]" is a list written as text.
        row.Parse(JsonNode.Parse("""
            { "id": 4, "floor": "null", "mon_hp": 9007199254740993, "mon_origin": [1, 2], "mon_replace": "[3|4]" }
            """));

        Assert.Equal((4, 0, "", 9007199254740993), (row.id, row.floor, row.name, row.mon_hp));
        Assert.Equal([[1, 2], [3, 4], []], new[] { row.mon_origin, row.mon_replace, row.reward_item_id });
    }
}
