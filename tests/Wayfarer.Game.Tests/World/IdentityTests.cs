/*
 * Pins down which fields make two map objects the same, both for MapObjId itself and for the
 * looser comparer of records, and how a group index picks a block's content.
 */
using Wayfarer.World;

namespace Wayfarer.Game.Tests.World;

public class IdentityTests
{
    private static readonly MapObjId Wolf = new(1, 2, 3, -1, MapContentEnum.Monster, 7, 0, 100);

    [Fact]
    public void FogAndGuidTakeNoPartInAnIdentity()
    {
        var twin = Wolf with { cfgIdFogNpc = 5, guid = 200 };

        Assert.Equal(Wolf, twin);
        Assert.Equal(Wolf.GetHashCode(), twin.GetHashCode());
    }

    [Fact]
    public void EveryOtherFieldDoes()
    {
        MapObjId[] others =
        [
            Wolf with { mapIndex = 0 }, Wolf with { blockIndex = 0 }, Wolf with { finalIndex = 0 },
            Wolf with { group = 0 }, Wolf with { type = MapContentEnum.Npc }, Wolf with { cfgId = 0 },
        ];

        // Each copy differs from Wolf in one field, so a field dropped from the comparison fails
        // here.
        Assert.All(others, other => Assert.NotEqual(Wolf, other));
    }

    [Fact]
    public void RecordsAreDuplicatesByMapBlockRowAndGuid()
    {
        var compare = new MapContentSimpleCompare();
        var record = new NpcSimple { mapObjId = Wolf };

        // The comparer ignores the position within the block and the group, which MapObjId's own
        // equality does not; the guid counts here, though not there.
        Assert.True(compare.Equals(record, new NpcSimple { mapObjId = Wolf with { finalIndex = 9, group = 4 } }));
        Assert.False(compare.Equals(record, new NpcSimple { mapObjId = Wolf with { guid = 101 } }));
        // Map 1, block 2 and row 7 give 1 * 10,000,000 + 2 * 10,000 + 7.
        Assert.Equal(10_020_007, compare.GetHashCode(record));
    }

    /// <summary>
    /// Negative indices name the fixed groups, and others count from zero into the random list, so
    /// 1 selects its second entry, 50.
    /// </summary>
    [Theory]
    [InlineData(-1, 10)]
    [InlineData(-2, 20)]
    [InlineData(-3, 30)]
    [InlineData(1, 50)]
    public void AGroupIndexSelectsItsGroup(int groupIndex, int cfgId)
    {
        var block = new MapBlockObjData
        {
            basicGroup = GroupOf(10),
            cloudNpcGroup = GroupOf(20),
            jiarenGroup = GroupOf(30),
            randomGroupList = [GroupOf(40), GroupOf(50)],
        };

        Assert.Equal(cfgId, block.GetMapContentData(groupIndex, 0).cfgId);
    }

    private static MapContentGroup GroupOf(int cfgId) => new() { contentList = [new() { cfgId = cfgId }] };
}
