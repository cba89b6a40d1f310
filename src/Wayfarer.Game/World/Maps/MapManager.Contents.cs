/*
 * Builds spawn records in two steps. CreateMapContentSimple resolves the map and block, lets
 * NewRecord choose the record class by content type, and fills in the id and position;
 * FreshSpawnPoint then hands a record to Live.Registry to be placed under the map's root.
 * Positions move between three frames: relative to the block, relative to the map root, and world.
 * Respawn and recycle notices go back to the owning block through BlockOf, which looks it up by
 * the indices in the record's id.
 */
namespace Wayfarer.World;

// Turning block entries and script lists into records, and records into objects at their place in a block.
public partial class MapManager
{
    // Monsters of this sub-type stand where the safe zone will be, and give way to it.
    private const int SafeZoneMonsterSubType = 2;
    private const float NearPartyRadius = 2;

    /// <summary>Makes the hidden record of a block entry or of a script's spawn record; null if it has none.</summary>
    public MapContentSimple? CreateMapContentSimple(int mapIndex, MapObjId objId, int curIndex, MapContentInfo? info)
    {
        // The record is made last, once map root and block are known. NewRecord can still refuse,
        // for an unhandled type, a missing config row or a monster that yields to the safe zone.
        if (GetMap(mapIndex) is not { root: { } root } map || map.GetBlock(objId.blockIndex)?.data is not { } block ||
            NewRecord(objId) is not { } record)
        {
            return null;
        }

        var blockPos = (Vector2)block.prefabData.localPos;
        var rootPos = (Vector2)root.Position;
        // All three sources end up relative to the block. The party case starts from a world
        // position, so both offsets are taken off here and cancel out when Init adds them: a point
        // at x 50, with block at 30 and root at 5, is stored as 15 and comes back as 50.
        var localPos = info switch
        {
            null => block.GetMapContentData(objId.group, objId.finalIndex).localPos,
            { isUseHeroPos: true } =>
                Live.Lead.centerPoint + Rng.InUnitDisc() * NearPartyRadius - blockPos - rootPos,
            _ => info.localPos,
        };

        objId.mapIndex = mapIndex;
        record.Init(objId, localPos + blockPos + rootPos);
        // Init got the world position, but objPos stays relative to the block, because
        // FreshSpawnPoint adds the block's offset to it again.
        record.objPos = localPos;
        record.contentState = MapContentStateEnum.Hide;
        return record;
    }

    public void FreshSpawnPoint(MapContentSimple? simple)
    {
        if (simple is null || BlockOf(simple) is not { } block)
            return;

        // Relative to the map root, which is passed along; adding the root's position here would
        // count it twice.
        var pos = simple.objPos + (Vector2)block.data.prefabData.localPos;
        Live.Registry.FreshSpawnPoint(simple, pos, block.map.root, false, null);
    }

    /// <summary>Places a block entry at once, without filing its record.</summary>
    public bool FreshSpawnPoint(MapObjId objId)
    {
        var record = CreateMapContentSimple(objId.mapIndex, objId, 0, null);
        FreshSpawnPoint(record);
        return record is not null;
    }

    /// <summary>Finds the nearest basic entry of a type, strictly within range, in the blocks on screen.</summary>
    public bool TryFindNearestAvailableContentPos(
        Vector2 selfPos, MapContentEnum type, float detectSqr, out MapObjId objId, out Vector2 worldPos)
    {
        objId = new MapObjId(activeIndex, 0, 0, MapBlockGroups.BasicGroupIndex, type, 0, 0, MapObjId.None);
        worldPos = Vector2.Zero;
        if (ActiveMap is not { root: { } root } map)
            return false;

        // Squared distance, like detectSqr: a limit of 25 rejects an entry exactly 5 away. On a
        // tie the entry visited first stays.
        var best = detectSqr;
        foreach (var block in map.NearbyBlocksLastToFirst)
        {
            // OverlapBounds is false unless the block's state is Normal, so hidden and still
            // loading blocks are skipped.
            if (!block.OverlapBounds(Live.ViewBounds))
                continue;

            var entries = block.data.basicGroup.contentList;
            for (var i = entries.Count - 1; i >= 0; i--)
            {
                if (entries[i].type != type)
                    continue;

                var pos = entries[i].GetWorldPos(block.data.prefabData.localPos, root);
                var sqr = (pos - selfPos).LengthSquared;
                if (sqr < best)
                    (best, worldPos, objId) = (sqr, pos, block.IdOf(activeIndex, objId.group, i, entries[i]));
            }
        }

        // Only a match lowers best, so this doubles as the found flag.
        return best < detectSqr;
    }

    /// <summary>Notes that an entry is on the map, so that the next fill does not place it again.</summary>
    public void OnMapContentRespawn(MapContentFullBase contentFull) =>
        BlockOf(contentFull.simple)?.OnMapContentRespawn(contentFull);

    public void OnMapContentRecycle(MapContentFullBase contentFull) =>
        BlockOf(contentFull.simple)?.OnMapContentRecycle(contentFull);

    private MapBlock? BlockOf(MapContentSimple? record) =>
        record is null ? null : GetMap(record.mapObjId.mapIndex)?.GetBlock(record.mapObjId.blockIndex);

    private static MapContentSimple? NewRecord(in MapObjId id) => id.type switch
    {
        MapContentEnum.Monster => NewMonsterRecord(id),
        MapContentEnum.Resource => new CollectableSimple { state = CollStateEnum.Normal },
        MapContentEnum.Npc => NewNpcRecord(id.cfgId),
        MapContentEnum.Building => IsStation(id.cfgId) ? new StationBuildingSimple() : new BuildingSimple(),
        MapContentEnum.RandomChest => new ChestSimple(),
        MapContentEnum.KuangMai => new KuangMaiSimple(),
        _ => null,
    };

    private static RumbleCharacterSimple? NewMonsterRecord(in MapObjId id)
    {
        if (CfgTbMonster.instance.GetRowData(id.cfgId) is not { } row ||
            (row.sub_type == SafeZoneMonsterSubType && GamePlay.Instance.isOpenSafeZone))
        {
            return null;
        }

        var record = new RumbleCharacterSimple();
        var scene = Live.Scene;
        if (!scene.dungeonCtrl.inDungeon && scene.sceneData.listMonsterRefresh?[id.guid] is MonsterRefresInfo death)
        {
            // A monster with a rebirth time of 300 that has been dead for 120 starts dead with 180
            // left; at 300 or more it starts alive with 0.
            var remaining = RumbleCharacterSimple.GetMonstRebornTime(id.cfgId) - death.hasDeadTime;
            record.dead = remaining > 0;
            record._time = record.dead ? remaining : 0;
        }

        return record;
    }

    /// <summary>
    /// A missing row gives null and so no record, while an unlisted npc_type still becomes a plain
    /// NpcSimple.
    /// </summary>
    private static MapContentSimple? NewNpcRecord(int cfgId) =>
        (NpcTypeEnum?)CfgTbNpc.instance.GetRowData(cfgId)?.npc_type switch
        {
            null => null,
            NpcTypeEnum.TempRecruit => new MercenarySimple(),
            NpcTypeEnum.FogOpen => new FogGuardSimple(),
            NpcTypeEnum.GuideSeven => new GuideSevenSimple(),
            NpcTypeEnum.UseMapTrigger => new UseMapTriggerSimple(),
            NpcTypeEnum.Dummy => new DummySimple(),
            _ => new NpcSimple(),
        };

    private static bool IsStation(int buildingId) => CfgTbTransmit.instance.datas.Any(row => row.bulid == buildingId);
}
