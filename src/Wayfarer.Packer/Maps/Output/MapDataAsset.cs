/*
 * Builds the data record of a whole map: its prefab, respawn points and path graph, then one entry
 * for each block with its layout and its groups of objects. Objects, focus points and triggers go
 * to the block that holds their position, and are written relative to its Origin. Way points and
 * the guards of fogs are the exceptions, as a block may list some that stand outside it.
 */
namespace Wayfarer.Packer.Maps;

/// <summary>Describes a map in the records of the client's <c>MapObjData</c>.</summary>
internal static class MapDataAsset
{
    /// <summary>
    /// Positions count in hundredths of a unit, so a coordinate from 0 to below 1000 takes five
    /// digits and x and y together ten. On map 12, (3.5, 20.25) gives 350 and 2025, hence
    /// 120,035,002,025. Changing any of the three constants changes the guids.
    /// </summary>
    private const long GuidsPerMap = 10_000_000_000;
    private const long GuidsPerColumn = 100_000;
    private const int GuidStepsPerUnit = 100;

    public static object Describe(MapSource map, List<Block> blocks, string rootKey, string graphKey) =>
        new Dictionary<string, object>
        {
            ["$type"] = "MapObjData",
            ["mapPrefabData"] =
                new { prefab = rootKey, respawnPointLocal = map.RespawnPoints, pathfindingAsset = graphKey },
            ["blockDataList"] = blocks.Select((block, index) => DescribeBlock(map, block, isFirst: index == 0)),
        };

    /// <summary>A guid comes from where its object stands, so that saves survive edits elsewhere.</summary>
    public static long GuidAt(int mapId, Vector2 position)
    {
        var steps = CellArea.CellAt(position * GuidStepsPerUnit);
        return mapId * GuidsPerMap + steps.x * GuidsPerColumn + steps.y;
    }

    private static object DescribeBlock(MapSource map, Block block, bool isFirst)
    {
        // A lookup gives an empty sequence for a group with no objects here, so such a group is
        // written with a count of 0.
        var groups = map.Objects.Where(placed => block.Holds(placed.Position)).ToLookup(placed => placed.Group);
        return new
        {
            prefabData = DescribeLayout(map, block, isFirst),
            basicGroup = Group(ObjectGroup.Basic),
            randomGroupList = groups.Select(group => group.Key).Where(group => group.Picks is not null).Select(Group),
            cloudNpcGroup = GroupWith(ObjectGroup.FogGuards, GuardsOfOtherBlocks(map, block)),
            jiarenGroup = Group(ObjectGroup.Dummies),
        };

        object Group(ObjectGroup group) => GroupWith(group, unplaced: []);

        // Only objects in this block count towards needCount, not the unplaced ones: with Picks of
        // 3, five objects give 3 and two give 2. Without Picks all of them count.
        object GroupWith(ObjectGroup group, IEnumerable<PlacedObject> unplaced) => new
        {
            random = group.Picks is not null,
            needCount = Math.Min(group.Picks ?? int.MaxValue, groups[group].Count()),
            contentList = groups[group].Concat(unplaced).Select(placed => DescribeEntry(map, block, placed)),
        };
    }

    // A block learns the state of a fog only by listing its guard. Listed beyond the count, he is not placed twice.
    private static IEnumerable<PlacedObject> GuardsOfOtherBlocks(MapSource map, Block block) =>
        map.Fogs.Where(fog => fog.Area.Overlaps(block.Area)).Select(fog => fog.GuardId).Distinct()
            .Select(id => map.Objects.First(placed => placed.Group == ObjectGroup.FogGuards && placed.RowId == id))
            .Where(guard => !block.Holds(guard.Position));

    /// <summary>
    /// The guid uses the position on the map, not localPos, so it does not depend on how blocks are
    /// cut.
    /// </summary>
    private static object DescribeEntry(MapSource map, Block block, PlacedObject placed) => new
    {
        type = placed.Type,
        cfgId = placed.RowId,
        localPos = block.ToLocal(placed.Position),
        cfgIdFogNpc = map.Fogs.Find(fog => fog.Area.Rect.Contains(placed.Position)).GuardId,
        guid = GuidAt(map.Id, placed.Position),
    };

    private static object DescribeLayout(MapSource map, Block block, bool isFirst)
    {
        // The area includes the margin. Corners run anticlockwise from the bottom left and are
        // written relative to Origin, while the centre of aabb stays in map coordinates.
        var area = block.Area.Rect;
        Vector2[] corners = [area.Min, new(area.XMax, area.YMin), area.Max, new(area.XMin, area.YMax)];
        return new
        {
            blockName = block.Name,
            prefabPath = block.PrefabPath,
            localPos = block.Origin,
            aabb = new { center = area.Center, size = new Vector3(area.Width, area.Height, 1) },
            edges = corners.Select(block.ToLocal),
            mapBlockId = map.Districts.Find(district => block.Holds(district.Position)).Id,

            // The client joins the blocks' way points in block order, so one block holds them all in route order.
            wayPoints = isFirst ? map.WayPoints.Select(block.ToLocal) : [],
            focusPosList =
                from focus in map.FocusPoints
                where block.Holds(focus.Position)
                select new { id = focus.Id, pos = block.ToLocal(focus.Position) },
            triggers =
                from trigger in map.Triggers
                where block.Holds(trigger.Position)
                select new
                {
                    type = trigger.Cue,
                    count = trigger.Count,
                    cfgId = trigger.RowId,
                    localPos = block.ToLocal(trigger.Position),
                    para = trigger.SkillId,
                },
        };
    }
}
