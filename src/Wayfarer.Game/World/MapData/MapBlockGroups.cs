/*
 * Holds a block's random groups and its three fixed groups, and resolves a group index and an
 * entry index to one entry. The fixed groups have negative indexes, which can't collide with
 * positions in the random list.
 */
namespace Wayfarer.World;

/// <summary>The groups of objects that a block places. A group index of 0 or more names a random group.</summary>
[Stored]
public abstract class MapBlockGroups : DataAsset
{
    public const int BasicGroupIndex = -1;
    public const int CloudNpcGroupIndex = -2;
    public const int DummyGroupIndex = -3;

    public List<MapContentGroup> randomGroupList = [];
    public MapContentGroup basicGroup = new();
    public MapContentGroup cloudNpcGroup = new();
    public MapContentGroup jiarenGroup = new();

    public MapContentData GetMapContentData(int groupIndex, int finalIndex)
    {
        // For example, -3 gives jiarenGroup and 2 gives randomGroupList[2], while -4 reaches the
        // list and throws.
        var group = groupIndex switch
        {
            BasicGroupIndex => basicGroup,
            CloudNpcGroupIndex => cloudNpcGroup,
            DummyGroupIndex => jiarenGroup,
            _ => randomGroupList[groupIndex],
        };
        // finalIndex is a position in contentList, not the order of drawing, so reordering entries
        // changes what a stored index names.
        return group.contentList[finalIndex];
    }

    protected void CopyGroupsTo(MapBlockGroups other)
    {
        other.randomGroupList = randomGroupList;
        other.basicGroup = basicGroup;
        other.cloudNpcGroup = cloudNpcGroup;
        other.jiarenGroup = jiarenGroup;
    }
}
