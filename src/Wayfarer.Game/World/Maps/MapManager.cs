namespace Wayfarer.World;

/// <summary>
/// The stack of maps: the world at the bottom, a dungeon or story map over it. This file loads, stacks and pops them.
/// </summary>
public partial class MapManager
{
    public const int MAIN_MAP_ID = 1;
    public const float MAIN_MAP_POS_FRESH_TIME = 20;

    public List<Map> maps = [];

    /// <summary>The top of the stack; -1 when it is empty.</summary>
    public int activeIndex = -1;

    /// <summary>Seconds until the party's position in the world is next reported.</summary>
    public float _freshMapTimer;

    /// <summary>The row of the map last filled.</summary>
    public CfgTbMapRow mapConfig = null!;

    /// <summary>Maps that are loaded but not yet on the stack.</summary>
    public Dictionary<string, Map> mapCache = [];

    // Counts the requests that replace the top map: each makes those still loading pointless.
    private int _replacements;
    private bool _isDisposed;

    public Map? ActiveMap => GetMap(activeIndex);

    public void Init()
    {
        activeIndex = -1;
        _freshMapTimer = MAIN_MAP_POS_FRESH_TIME;
        _isDisposed = false;
    }

    public Map? GetMap(int mapIndex) => (uint)mapIndex < (uint)maps.Count ? maps[mapIndex] : null;

    public int GetCurMapId() => ActiveMap?.config.id ?? 0;

    public bool IsInMainMap() => ActiveMap?.config.type == (int)MapType.TypeWorld;

    public void LoadAndInstantiate(LoadMapOpt opt, Action? OnFinished = null, Action<int>? OnFailed = null)
    {
        var request = opt.loadMode == MapLoadMode.Additive ? _replacements : ++_replacements;
        LoadData(opt.map, () => request == _replacements, OnFailed, map =>
        {
            Instantiate(map, opt);
            mapCache.Remove(CacheKey(map.config));
            OnFinished?.Invoke();
        });
    }

    public void LoadMapAsync(CfgTbMapRow config, Action<Map>? OnFinished, Action<int>? OnFail) =>
        LoadData(config, () => true, OnFail, OnFinished);

    /// <summary>Stacks a map that was loaded ahead, or else loads it first.</summary>
    public void Instantiate(LoadMapOpt opt)
    {
        if (mapCache.Remove(CacheKey(opt.map), out var map) && map.data is not null)
            Instantiate(map, opt);
        else
            LoadAndInstantiate(opt);
    }

    public void Instantiate(Map map, LoadMapOpt opt)
    {
        map.InitView(map.data!.mapPrefabData.prefab.Instantiate());
        if (ActiveMap is { } top)
        {
            if (opt.loadMode == MapLoadMode.Additive)
                HideMap(top);
            else
                DestroyTopMap(opt.clearMode);
        }

        activeIndex++;
        maps.Add(map);
    }

    public void HideMap(Map map) => map.root?.SceneObject.SetActive(false);

    public void DestroyTopMap(MapObjClearMod objClearMod)
    {
        if (ActiveMap is not { } top)
            return;

        EndFill();
        if (objClearMod == MapObjClearMod.Destroy)
            Live.Registry.DestroyMapObj(activeIndex);
        else if (objClearMod == MapObjClearMod.Recycle)
            Live.Registry.RecycleMapObj(activeIndex);

        activeIndex--;
        DestoryMap(top);
    }

    public void PopTopMap(MapObjClearMod objClearMod)
    {
        DestroyTopMap(objClearMod);
        ActiveMap?.root?.SceneObject.SetActive(true);
        ActiveMap?.LoadPathGraph();
    }

    public void DestoryMap(Map map)
    {
        maps.Remove(map);
        map.OnDestroyObj();
        map.root?.SceneObject.Destroy();
    }

    /// <summary>
    /// Ends the stack with its scene: gives back every map, and any that is still loading on arrival.
    /// </summary>
    public void Dispose()
    {
        _isDisposed = true;
        while (ActiveMap is not null)
            DestroyTopMap(MapObjClearMod.Destroy);
        foreach (var map in mapCache.Values)
            map.OnDestroyObj();
        mapCache.Clear();
    }

    public void OnUpdate(float deltaTime)
    {
        ActiveMap?.OnUpdate(deltaTime);
        if (!IsInMainMap())
            return;

        _freshMapTimer -= deltaTime;
        if (_freshMapTimer <= 0)
        {
            CheckSaveMainMapPosition(Vector2.Zero);
            _freshMapTimer = MAIN_MAP_POS_FRESH_TIME;
        }
    }

    /// <summary>Tells the scripts where the party is; a zero position stands for the lead point.</summary>
    public void CheckSaveMainMapPosition(Vector2 pos)
    {
        if (ActiveMap is not { } map)
            return;

        var row = mapConfig ?? map.config;
        Lua4CS.OnMapMove(row.id, row.type, pos == Vector2.Zero ? Live.Lead.leadPoint : pos);
    }

    private static string CacheKey(CfgTbMapRow config) => config.map ?? "";

    private void LoadData(CfgTbMapRow config, Func<bool> isWanted, Action<int>? onFailed, Action<Map>? onLoaded)
    {
        var key = BattleAssets.MapData(config.data_path);
        ResModule.LoadAssetAsync<MapObjData>(
            key,
            data =>
            {
                if (_isDisposed || !isWanted())
                {
                    ResModule.ReleaseResource(key);
                    return;
                }

                var map = new Map(key, data) { config = config };
                Cache(map);
                onLoaded?.Invoke(map);
            },
            status =>
            {
                if (!_isDisposed && isWanted())
                    onFailed?.Invoke(status);
                Log.Error("地图数据加载失败");
            });
    }

    private void Cache(Map map)
    {
        var key = CacheKey(map.config);
        if (mapCache.TryGetValue(key, out var replaced) && !maps.Contains(replaced))
            replaced.OnDestroyObj();
        mapCache[key] = map;
    }
}
