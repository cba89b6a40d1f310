/*
 * Checks lookups that tables derive from their rows: a boss's attribute chain, an index by level
 * and a suppression rate by gap. Each test defines small tables whose rows overlap, loop or are
 * missing, then asks the singleton, which must settle on one answer.
 */
using Wayfarer.Tables;

namespace Wayfarer.Game.Tests.Tables;

public sealed class DerivedIndexTests : TableTest
{
    /// <summary>
    /// The chain runs 11, 12, 13 and then to the given id. 0 ends it, 11 and 12 lead back into it,
    /// and 99 has no row; the highest level is 3 each time.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(11, false)]
    [InlineData(12, false)]
    [InlineData(99, true)]
    public void A_boss_chain_ends_at_its_last_good_row(int afterThird, bool broken)
    {
        Define("tb_boss", "{ id = 1, biology = 500, attr_id = 11 }, { id = 2, biology = 500, attr_id = 13 }");
        Define("tb_boss_attr", $$"""
            { id = 11, next = 12, hp_lv = 1 }, { id = 12, next = 13, hp_lv = 2 },
            { id = 13, next = {{afterThird}}, hp_lv = 3 }
            """);

        var first = CfgTbBoss.instance.GetBossAttrByMonsterId(500);

        // Both bosses have biology 500, and the first one's attr_id wins.
        Assert.Equal(11, first?.id);
        Assert.Equal(3, CfgTbBossAttr.instance.GetMaxHpLv(first));
        Assert.Null(CfgTbBoss.instance.GetBossAttrByMonsterId(501));
        if (broken)
            ExpectError("id:99");
    }

    [Fact]
    public void The_first_row_of_a_camp_level_wins_and_a_failed_load_leaves_no_index_behind()
    {
        // The table is not defined yet, so the load throws. Had an empty index been kept, the
        // lookup of level 2 below would find nothing.
        Assert.Throws<InvalidDataException>(() => CfgTbYinhunXiang.instance.GetYinhunByLv(2));

        Define("tb_yinhun_xiang", "{ id = 8, level = 2 }, { id = 9, level = 2 }");

        Assert.Equal(8, CfgTbYinhunXiang.instance.GetYinhunByLv(2)?.id);
        Assert.Null(CfgTbYinhunXiang.instance.GetYinhunByLv(3));
    }

    [Fact]
    public void Suppression_comes_from_the_first_matching_row_of_its_type()
    {
        Define("tb_zushi_yazhi", """
            { id = 1, type = 1, jiebie_min = 1, jiebie_max = 3, damge_percent = 500 },
            { id = 2, type = 1, jiebie_min = 2, jiebie_max = 5, damge_percent = 800, zhandou_type = 2 }
            """);
        var table = CfgTbZushiYazhi.instance;

        var byGap = Enumerable.Range(0, 7).Select(gap => table.GetYazhiPercent(ZuZhiYaZhiType.HighHitLow, gap));

        // Both ends of a range count. Gaps 2 and 3 fit both rows and take 500 from the first, 4
        // and 5 fit only the second, and 0 and 6 fit neither.
        Assert.Equal([0, 500, 500, 500, 800, 800, 0], byGap);
        // Only the second row has zhandou_type = 2, so the first is passed over here.
        Assert.Equal(800, table.GetPvEYazhiPercent(ZuZhiYaZhiType.HighHitLow));
        Assert.Equal(0, table.GetPvEYazhiPercent(ZuZhiYaZhiType.LowHitHigh));
    }
}
