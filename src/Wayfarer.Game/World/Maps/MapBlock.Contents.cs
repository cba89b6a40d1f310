namespace Wayfarer.World;

// Filling a block with the records of its entries.
public partial class MapBlock
{
    /// <summary>Live objects, by type and group, whose entries the next fill must not place again.</summary>
    public Dictionary<MapContentEnum, Dictionary<int, List<MapContentFullBase>>> contents = [];

    /// <summary>Only a block that has been filled can be shown.</summary>
    internal bool IsFilled { get; private set; }

    public void Fresh(int mapIndex, int curMonsterNum)
    {
        var picks = new List<int>();
        FreshContentGroup(mapIndex, MapBlockGroups.BasicGroupIndex, data.basicGroup, picks, curMonsterNum);
        for (var i = data.randomGroupList.Count - 1; i >= 0; i--)
            FreshContentGroup(mapIndex, i, data.randomGroupList[i], picks, curMonsterNum);
        FreshContentGroup(mapIndex, MapBlockGroups.CloudNpcGroupIndex, data.cloudNpcGroup, picks, curMonsterNum);
        FreshDummyContentGroup(mapIndex, MapBlockGroups.DummyGroupIndex, data.jiarenGroup, picks);
        IsFilled = true;
    }

    /// <summary>Places a list from the scripts instead of the block's own entries.</summary>
    public void Fresh(int mapIndex, int curMonsterNum, List<MapContentInfo> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var info = list[i];
            var objId = new MapObjId(
                mapIndex, 0, MapObjId.None, MapObjId.None, (MapContentEnum)info.type, info.cfgId, info.cfgIdFogNpc,
                info.guid);
            FreshSpawnPoint(mapIndex, objId, curMonsterNum, info);
        }

        IsFilled = true;
    }

    public void FreshContentGroup(
        int mapIndex, int groupIndex, MapContentGroup group, List<int>? picks, int curMonsterNum)
    {
        if (group.contentList.Count < group.needCount)
            Log.Error($"地块：{data.prefabData.blockName}资源组错误");
        PlaceGroup(mapIndex, groupIndex, group, picks, group.random);
    }

    public void FreshDummyContentGroup(int mapIndex, int groupIndex, MapContentGroup group, List<int>? picks) =>
        PlaceGroup(mapIndex, groupIndex, group, picks, isRandom: true);

    /// <summary>True for an entry that is already on the map, or of a type that is never placed.</summary>
    public bool HasContent(MapContentEnum type, int group, int finalIndex)
    {
        if (type != MapContentEnum.Monster && !type.IsMapObject())
            return true;

        return contents.At(type).At(group)?.Exists(full => full.simple?.mapObjId.finalIndex == finalIndex) ?? false;
    }

    /// <summary>Makes a record and files it; false when the entry has none.</summary>
    public bool FreshSpawnPoint(int mapIndex, MapObjId objId, int curIndex, MapContentInfo? info)
    {
        var record = Live.Maps.CreateMapContentSimple(mapIndex, objId, curIndex, info);
        Live.Registry.InstantiateSimple(record);
        return record is not null;
    }

    public void OnMapContentRespawn(MapContentFullBase contentFull)
    {
        if (contentFull.simple is { mapObjId: var id })
            contents.Ensure(id.type).Ensure(id.group).Add(contentFull);
    }

    public void OnMapContentRecycle(MapContentFullBase contentFull)
    {
        if (contentFull.simple is { mapObjId: var id })
            contents.At(id.type).At(id.group)?.Remove(contentFull);
    }

    internal MapObjId IdOf(int mapIndex, int groupIndex, int finalIndex, in MapContentData entry) =>
        new(mapIndex, blockIndex, finalIndex, groupIndex, entry.type, entry.cfgId, entry.cfgIdFogNpc, entry.guid);

    private void PlaceGroup(int mapIndex, int groupIndex, MapContentGroup group, List<int>? picks, bool isRandom)
    {
        var entries = group.contentList;
        var count = Math.Min(group.needCount, entries.Count);
        var drawn = isRandom ? RandomEx.DiffRange(0, entries.Count, count, ref picks) : null;
        for (var k = 0; k < count; k++)
        {
            var index = drawn?[k] ?? k;
            if (!HasContent(entries[index].type, groupIndex, index))
                FreshSpawnPoint(mapIndex, IdOf(mapIndex, groupIndex, index, entries[index]), k, null);
        }
    }
}
