/*
 * Answers queries over records, both those bound to live objects and those filed in
 * characterSimple and mapContentSimples. The private helpers at the end yield the records of the
 * active map, and the public methods filter them, collect them or pick the nearest.
 * GetNearestSimpleList reaches beyond the active map, and so do the nearest searches built on it.
 * A record still queued for refiling is in neither place, so a search made between recycling and
 * refiling misses it.
 */
namespace Wayfarer.World;

// Searches among records, which also reach what is out of view. The scripts use them to guide the player.
public partial class RumbleLocateManager
{
    private readonly List<MapContentSimple> _listSimpleTargets = [];

    /// <summary>The hidden records of a camp on the active map, in a list that the next call reuses.</summary>
    public bool GetSimpleList(RumbleCampEnum camp, out List<MapContentSimple> targets)
    {
        targets = _listSimpleTargets;
        targets.Clear();
        // Other camps, EnemyCamp among them, leave the list empty and give false.
        if (camp is RumbleCampEnum.Player or RumbleCampEnum.Monster)
            targets.AddRange(HiddenUnits(camp));
        else if (camp == RumbleCampEnum.Collectable)
            targets.AddRange(HiddenObjects(MapContentEnum.Resource));
        return targets.Count > 0;
    }

    /// <summary>The records of a camp, live ones first. The hidden ones come from every map of the stack.</summary>
    public List<MapContentSimple> GetNearestSimpleList(RumbleCampEnum camp)
    {
        var records = new List<MapContentSimple>();
        if (camp is RumbleCampEnum.Player or RumbleCampEnum.Monster)
        {
            records.AddRange(LiveUnits(camp));
            // The outer key of characterSimple is the map index, so this walks the blocks of every
            // map, while the live units above come from the active one.
            foreach (var block in characterSimple.Values.SelectMany(blocks => blocks.Values))
            {
                if (block.TryGetValue(camp, out var hidden))
                    records.AddRange(hidden);
                else
                    Log.Error($"地块 mapIndex：{ActiveIndex}里的characterSimple是空的");
            }
        }
        else if (camp == RumbleCampEnum.Collectable)
        {
            // Live resources, unlike live units, are also taken from every map.
            records.AddRange(RecordsOf(mapContentFulls.At(MapContentEnum.Resource).Flatten()));
            if (mapContentSimples.At(MapContentEnum.Resource) is { } maps)
                records.AddRange(maps.Values.SelectMany(blocks => blocks.Flatten()));
        }

        return records;
    }

    /// <summary>
    /// Reads ObjectRecords and not AllRecords, so for Monster it leaves out the records of units
    /// and returns only those filed as map objects.
    /// </summary>
    public List<MapContentSimple> GetAllSimple(MapContentEnum type, int cid) =>
        [.. ObjectRecords(type).Where(record => record.mapObjId.cfgId == cid)];

    /// <summary>Every record of a type on the active map, without duplicates; null when there is none.</summary>
    public List<MapContentSimple>? TryGetTypeSimples(MapContentEnum mapContentType)
    {
        var records = AllRecords(mapContentType).Distinct(new MapContentSimpleCompare()).ToList();
        return records.Count > 0 ? records : null;
    }

    /// <summary>
    /// Gives the first match, not the nearest. For Monster a hidden unit comes before a live one;
    /// for other types live objects come first.
    /// </summary>
    public MapContentSimple? TryGetSimple(MapContentEnum key, int cid) =>
        AllRecords(key).FirstOrDefault(record => record.mapObjId.cfgId == cid);

    /// <summary>Finds the live object bound to a record; it comes out null when it is of another class.</summary>
    public bool TryGetFullBySimple<T>(MapContentSimple simple, out T? full) where T : class
    {
        // The record's own type and map index choose the list, so this also works for a map that
        // is not active.
        var bound = mapContentFulls.At(simple.mapObjId.type).At(simple.mapObjId.mapIndex)
            ?.Find(live => ((MapContentFullBase)live).simple == simple);
        full = bound as T;
        return bound is not null;
    }

    public MapContentSimple? TryGetNearestSimple(Vector2 selfPos, RumbleCampEnum camp) =>
        Nearest(selfPos, GetNearestSimpleList(camp));

    /// <summary>
    /// A record whose row is missing compares null with resType and drops out. Collected resources
    /// are passed over.
    /// </summary>
    public MapContentSimple? TryGetNearestSimpleRes(Vector2 selfPos, int resType) =>
        Nearest(selfPos, GetNearestSimpleList(RumbleCampEnum.Collectable).Where(record =>
            CfgTbResource.instance.GetRowData(record.mapObjId.cfgId)?.res_type == resType &&
            record is not CollectableSimple { state: CollStateEnum.Collected }));

    public MapContentSimple? TryGetNearestSimpleMonster(Vector2 selfPos, int monsterType) =>
        Nearest(selfPos, LivingMonsters().Where(record =>
            CfgTbMonster.instance.GetRowData(record.mapObjId.cfgId)?.mon_type == monsterType));

    /// <summary>
    /// Matches one exact row, where TryGetNearestSimpleMonster accepts any row of a monster type.
    /// </summary>
    public MapContentSimple? TryGetNearestSimpleMonsterX(Vector2 selfPos, int cid) =>
        Nearest(selfPos, LivingMonsters().Where(record => record.mapObjId.cfgId == cid));

    /// <summary>Looks among hidden NPCs only: the player needs no guiding to one on screen.</summary>
    public MapContentSimple? TryGetNearestSimpleNPC(Vector2 selfPos, int npcType) =>
        Nearest(selfPos, HiddenObjects(MapContentEnum.Npc).ToList().Where(record =>
            Lua4CS.CheckNpcCanShow(record.mapObjId.cfgId) &&
            CfgTbNpc.instance.GetRowData(record.mapObjId.cfgId)?.npc_type == npcType));

    /// <summary>
    /// Measures to the record's orgPosWS, not to where a live object stands now. Squares keep the
    /// order without a root: offsets (3, 4) and (0, 6) give 25 and 36, so the first wins. The
    /// earlier record wins a tie, and an empty sequence gives null.
    /// </summary>
    private static MapContentSimple? Nearest(Vector2 selfPos, IEnumerable<MapContentSimple> records) =>
        records.MinBy(record => (record.orgPosWS - selfPos).LengthSquared);

    /// <summary>
    /// OfType drops the nulls, so live objects without a record are skipped.
    /// </summary>
    private static IEnumerable<MapContentSimple> RecordsOf(IEnumerable<ILocatable>? live) =>
        live?.Select(full => ((MapContentFullBase)full).simple).OfType<MapContentSimple>() ?? [];

    /// <summary>
    /// Drops only unit records marked dead; a record of another class passes.
    /// </summary>
    private IEnumerable<MapContentSimple> LivingMonsters() =>
        GetNearestSimpleList(RumbleCampEnum.Monster)
            .Where(record => record is not RumbleCharacterSimple { dead: true });

    private IEnumerable<MapContentSimple> LiveUnits(RumbleCampEnum camp) =>
        RecordsOf(characters.At(ActiveIndex).At(camp));

    /// <summary>
    /// A block without this camp counts as empty here, whereas GetNearestSimpleList logs it as an
    /// error.
    /// </summary>
    private IEnumerable<MapContentSimple> HiddenUnits(RumbleCampEnum camp) =>
        characterSimple.At(ActiveIndex)?.Values.SelectMany(block => block.At(camp) ?? []) ?? [];

    /// <summary>
    /// A caller that runs script code for each record should copy this to a list first, as
    /// TryGetNearestSimpleNPC does, so that a change to the tables cannot break the walk.
    /// </summary>
    private IEnumerable<MapContentSimple> HiddenObjects(MapContentEnum type) =>
        mapContentSimples.At(type).At(ActiveIndex).Flatten();

    private IEnumerable<MapContentSimple> ObjectRecords(MapContentEnum type) =>
        RecordsOf(mapContentFulls.At(type).At(ActiveIndex)).Concat(HiddenObjects(type));

    /// <summary>
    /// Monsters exist both as units and as map objects, so their records are gathered from both
    /// sets of tables; other types exist only as map objects.
    /// </summary>
    private IEnumerable<MapContentSimple> AllRecords(MapContentEnum type) =>
        type == MapContentEnum.Monster
            ? HiddenUnits(RumbleCampEnum.Monster).Concat(LiveUnits(RumbleCampEnum.Monster)).Concat(ObjectRecords(type))
            : ObjectRecords(type);
}
