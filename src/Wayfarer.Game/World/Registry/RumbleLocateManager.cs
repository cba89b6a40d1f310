using RecordsByBlock =
    System.Collections.Generic.Dictionary<int, System.Collections.Generic.List<Wayfarer.World.MapContentSimple>>;

namespace Wayfarer.World;

/// <summary>
/// The registry of everything in the battle world: live units and map objects, the records of those out of view, and
/// pools of recycled ones. This file holds its tables and its frame.
/// </summary>
public partial class RumbleLocateManager
{
    // The links from a unit's view to the solver's body that a physics step sets.
    private const int StepLinks = 4;

    private static readonly RumbleCampEnum[] Camps = Enum.GetValues<RumbleCampEnum>();
    private static readonly MapContentEnum[] Types = Enum.GetValues<MapContentEnum>();

    /// <summary>Live units by map index and camp. The Player list is the party itself.</summary>
    public Dictionary<int, Dictionary<RumbleCampEnum, List<ILocatable>>> characters = [];

    /// <summary>Records of units recycled during this pass, by map index, camp and block.</summary>
    public Dictionary<int, Dictionary<RumbleCampEnum, RecordsByBlock>> recyclingCharacterSimple = [];

    /// <summary>Records without a unit, by map index, block and camp.</summary>
    public Dictionary<int, Dictionary<int, Dictionary<RumbleCampEnum, List<MapContentSimple>>>> characterSimple = [];

    /// <summary>Recycled units by kind and row, and the game time at which each pool last took one.</summary>
    public Dictionary<CharacterType, Dictionary<int, Stack<ILocatable>>> characterPool = [];

    public Dictionary<CharacterType, Dictionary<int, float>> characterUsedTime = [];

    /// <summary>Live map objects by type and map index.</summary>
    public Dictionary<MapContentEnum, Dictionary<int, List<ILocatable>>> mapContentFulls = [];

    /// <summary>Records without a map object, by type, map index and block.</summary>
    public Dictionary<MapContentEnum, Dictionary<int, RecordsByBlock>> mapContentSimples = [];

    /// <summary>Records of map objects recycled during this pass, by type, map index and block.</summary>
    public Dictionary<MapContentEnum, Dictionary<int, RecordsByBlock>> recyclingMapContentSimples = [];

    /// <summary>Recycled map objects by type and row, and the game time at which each pool last took one.</summary>
    public Dictionary<MapContentEnum, Dictionary<int, Stack<ILocatable>>> mapContentPool = [];

    public Dictionary<MapContentEnum, Dictionary<int, float>> mapContentUsedTime = [];

    public PlayerGroupCtrl playerGroupCtrl = new();

    private readonly PendingViews _pendingViews = new();

    // A negative block index means "placed by no block"; such records are asked in every pass.
    private readonly List<int> _looseBlocks = [MapObjId.None];
    private readonly List<int> _shownBlocks = [];
    private Transform _poolTrans = null!;

    /// <summary>Monsters left on the map, for the scripts.</summary>
    public int CurCount { get; set; }

    public int MaxCount { get; set; }

    private static int ActiveIndex => Live.Maps.activeIndex;

    // Every unit's search looks up its camps' lists.
    private static Dictionary<RumbleCampEnum, T> CampTable<T>() => new(EnumKeys<RumbleCampEnum>.Comparer);

    public void Init()
    {
        if (!_poolTrans.IsAlive())
            _poolTrans = new SceneObject("_ObjPool").Transform;

        var heroes = new List<ILocatable>();
        playerGroupCtrl.Init(heroes);
        characters[0] = CampTable<List<ILocatable>>();
        characters[0][RumbleCampEnum.Player] = heroes;
        _targets = [];
    }

    public bool TryGetPlayerLeader([NotNullWhen(true)] out RumbleCharacterController? leader) =>
        (leader = playerGroupCtrl.leader) is not null;

    public int GetCampCount(RumbleCampEnum camp) => characters.At(ActiveIndex).At(camp)?.Count ?? 0;

    public void InitMonsterCount()
    {
        GetSimpleList(RumbleCampEnum.Monster, out var records);
        CurCount = MaxCount = records.Count;
    }

    public void OnUpdate(float deltaTime)
    {
        var mapIndex = ActiveIndex;
        UpdateCharacters(mapIndex, deltaTime);
        UpdateMapContent(mapIndex, deltaTime);
        UpdateUsedTime();
    }

    public void OnFixedUpdate(float fixedDeltaTime)
    {
        var units = characters.At(ActiveIndex);
        foreach (var camp in Camps)
        {
            var list = units.At(camp);
            for (var walk = list.LastToFirst(); walk.MoveNext();)
            {
                FetchAheadOfStep(list!, walk.Index);
                ((RumbleCharacterController)walk.Current).OnFixedUpdate(fixedDeltaTime);
            }
        }
    }

    // Setting a unit's velocity goes from the unit through its view and body to the solver's body, each a read that
    // waits for the one before it: the units ahead are asked for link by link, the nearest for the last link.
    private static void FetchAheadOfStep(List<ILocatable> units, int stepped)
    {
        if (stepped > StepLinks)
            CacheHint.Fetch(units[stepped - StepLinks - 1]);
        for (var ahead = 1; ahead <= StepLinks && ahead <= stepped; ahead++)
            ((RumbleCharacterController)units[stepped - ahead]).FetchStepLink(StepLinks - ahead);
    }

    public void UpdateMapContent(int mapIndex, float deltaTime)
    {
        foreach (var type in Types)
            UpdateAll(mapContentFulls.At(type).At(mapIndex), deltaTime);

        FindShownBlocks(mapIndex);
        foreach (var type in Types)
        {
            if (mapContentSimples.At(type).At(mapIndex) is not { } blocks)
                continue;

            for (var i = 0; i < _shownBlocks.Count; i++)
                RestoreThoseInView(blocks.At(_shownBlocks[i]), deltaTime);
        }

        RefileMapObjects();
    }

    private void UpdateCharacters(int mapIndex, float deltaTime)
    {
        foreach (var camp in Camps)
            UpdateAll(characters.At(mapIndex).At(camp), deltaTime);

        FindShownBlocks(mapIndex);
        for (var i = 0; i < _shownBlocks.Count; i++)
        {
            if (characterSimple.At(mapIndex).At(_shownBlocks[i]) is not { } camps)
                continue;

            foreach (var camp in Camps)
                RestoreThoseInView(camps.At(camp), deltaTime);
        }

        RefileCharacters();
    }

    private static void UpdateAll(List<ILocatable>? live, float deltaTime)
    {
        for (var walk = live.LastToFirst(); walk.MoveNext();)
        {
            FetchAhead(live!, walk.Index);
            var full = (MapContentFullBase)walk.Current;
            full.FetchFollowers();
            full.OnUpdate(deltaTime);
        }
    }

    // A unit's update goes through a dozen objects of its own, which a large crowd no longer keeps in the cache: the
    // next units' are asked for in steps, each once the objects that lead to them have come. What follows a unit on
    // screen is moved at the end of its update, so its own unit asks for it first.
    private static void FetchAhead(List<ILocatable> live, int updated)
    {
        if (updated >= 3)
            CacheHint.Fetch(live[updated - 3]);
        if (updated >= 2)
            ((MapContentFullBase)live[updated - 2]).FetchParts();
        if (updated >= 1)
            ((MapContentFullBase)live[updated - 1]).FetchInnerParts();
    }

    // The pass starts from the few blocks on screen, not from the tables, so its cost is the same on any map.
    private void FindShownBlocks(int mapIndex)
    {
        _shownBlocks.Clear();
        _shownBlocks.AddRange(_looseBlocks);
        Live.Maps.GetMap(mapIndex)?.AddShownBlocks(_shownBlocks);
    }

    private void RestoreThoseInView(List<MapContentSimple>? records, float deltaTime)
    {
        if (records is not { Count: > 0 })
            return;

        var viewBounds = Live.ViewBounds;
        foreach (var record in records.LastToFirst())
        {
            if (record.OnUpdate(deltaTime, viewBounds, null) == MapContentOptEnum.Restore && records.Remove(record))
                FreshSpawnPoint(record);
        }
    }

    private void RefileCharacters()
    {
        foreach (var camps in recyclingCharacterSimple.Values)
        {
            foreach (var (camp, blocks) in camps)
            {
                foreach (var (block, queue) in blocks)
                {
                    foreach (var record in queue.LastToFirst())
                        FileCharacter(record, block, camp);
                }

                blocks.Clear();
            }
        }
    }

    private void RefileMapObjects()
    {
        foreach (var maps in recyclingMapContentSimples.Values)
        {
            foreach (var blocks in maps.Values)
            {
                foreach (var queue in blocks.Values)
                {
                    foreach (var record in queue.LastToFirst())
                        FileMapObject(record);
                }

                blocks.Clear();
            }
        }
    }
}
