namespace Wayfarer.World;

/// <summary>One loaded map: its blocks, route, story triggers and fog.</summary>
public partial class Map
{
    public CfgTbMapRow config = null!;

    /// <summary>Null once the map is destroyed.</summary>
    public MapObjData? data;

    public int mapIndex;
    public List<MapBlock> mapBlocks = [];

    /// <summary>The route that auto-battle follows, in world space.</summary>
    public List<Vector2> wayPoints = [];

    public List<RuntimeTrigger> triggers = [];

    /// <summary>By fog guard: true while that fog is closed.</summary>
    public Dictionary<int, bool> mapClound = [];

    public Transform? root;

    private readonly string _dataPath;

    public Map(string dataPath, MapObjData data)
    {
        _dataPath = dataPath;
        this.data = data;
        foreach (var blockData in data.blockDataList)
        {
            var block = new MapBlock();
            block.Init(mapBlocks.Count, blockData, this);
            mapBlocks.Add(block);
        }
    }

    /// <summary>Where the party starts. In the main map it moves into the village once that is safe.</summary>
    public Vector2 respawnPoint
    {
        get
        {
            var point = GetRespawnPos(config.id == MapManager.MAIN_MAP_ID && GamePlay.Instance.isOpenSafeZone ? 1 : 0);
            return root is null ? point : (Vector2)root.TransformPoint(point);
        }
    }

    public Vector2 GetRespawnPos(int index) =>
        data?.mapPrefabData.respawnPointLocal.ElementAtOrDefault(index) ?? Vector2.Zero;

    public MapBlock? GetBlock(int blockIndex) =>
        (uint)blockIndex < (uint)mapBlocks.Count ? mapBlocks[blockIndex] : null;

    public void InitView(SceneObject rootObject)
    {
        root = rootObject.Transform;
        root.Position = Vector3.Zero;
        foreach (var block in mapBlocks)
        {
            var layout = block.data.prefabData;
            wayPoints.AddRange(layout.wayPoints.Select(ToWorld));
            triggers.AddRange(layout.triggers.Select((trigger, index) =>
                new RuntimeTrigger(trigger, mapIndex, block.blockIndex, index, ToWorld(trigger.localPos))));

            Vector2 ToWorld(Vector2 point) => root.TransformPoint(layout.localPos + (Vector3)point);
        }
    }

    /// <summary>Makes the map's path graph the current one and files the records of everything on it.</summary>
    public void Fresh(int mapIndex)
    {
        this.mapIndex = mapIndex;
        LoadPathGraph();

        if (config.sever_refresh != 0)
        {
            OnAddMonster(Lua4CS.GetListMonsterInfo(config.id, config.type));
        }
        else
        {
            for (var i = 0; i < mapBlocks.Count; i++)
                mapBlocks[i].Fresh(mapIndex, 0);
        }

        BattleEvent.OnFinishRefreshMap?.Invoke();
    }

    public void OnAddMonster(List<MapContentInfo>? list)
    {
        if (list is not null)
            GetBlock(0)?.Fresh(mapIndex, 0, list);
    }

    public bool CheckNpcCanInteraction(int id) => mapClound.GetValueOrDefault(id);

    public void FreshMapCloud()
    {
        for (var i = 0; i < mapBlocks.Count; i++)
            mapBlocks[i].InitCloudData();
    }

    public void OnDestroyObj()
    {
        if (data is null)
            return;

        foreach (var block in mapBlocks)
            block.OnDestroyObj();
        mapBlocks.Clear();
        _nearbyBlocks.Clear();
        mapClound.Clear();
        wayPoints.Clear();
        ResModule.ReleaseResource(_dataPath);
        data = null;
    }
}
