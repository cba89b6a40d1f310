namespace Wayfarer.Battle;

// Loading maps: the first of a scene, a switch that the scripts drive in two steps, and the fast way back.
public partial class BattleSceneManager
{
    private const int LoadTimedOut = 1;

    /// <summary>The load request in force; null until the first.</summary>
    [Transient] public LoadMapOpt loadMapOpt = null!;

    [Transient] public int curMapId;
    [Transient] public int oldMapId;

    // The real time by which the load in progress should be done; 0 while none is watched.
    private float _startLoadMapTime;

    /// <summary>A map's row. An unknown map is reported to the scripts as a failed load.</summary>
    public static CfgTbMapRow? FindMap(int mapId)
    {
        var map = CfgTbMap.instance.GetRowData(mapId);
        if (map is null)
            Lua4CS.OnLoadMapFailed(mapId, MapManager.AssetFailure);
        return map;
    }

    public void LoadMap(LoadMapOpt opt)
    {
        if (opt.map is null)
        {
            Log.Error("A map load was requested without a map row.");
            Lua4CS.OnLoadMapFailed(0, MapManager.AssetFailure);
            return;
        }

        bulletManager.Clear();
        var isFirst = state == BattleState.Init;
        _startLoadMapTime = Clock.RealTime + Client.MapLoadTime;
        oldMapId = curMapId;
        loadMapOpt = opt;
        curMapId = opt.map.id;
        state = BattleState.SwitchingMap;
        var fromIndex = mapManager.activeIndex;
        Lua4CS.OnStartLoadMap(curMapId, opt.position, isUseBorn: opt.customPos ? 0 : 1);
        mapManager.LoadAndInstantiate(opt, () => OnMapInstantiated(opt, fromIndex, isFirst), _ => OnMapDataFailed());
    }

    public void ReloadMap() => LoadMap(loadMapOpt);

    public void OnRefreshMap() => mapManager.RefreshCurMap();

    public void PopTopMap()
    {
        var fromIndex = mapManager.activeIndex;
        mapManager.PopTopMap(MapObjClearMod.Destroy);
        locateManager.MigratePlayer(fromIndex, mapManager.activeIndex);
    }

    public void OnResetInitPos(Vector2 pos) => loadMapOpt.position = pos;

    /// <summary>Loads the scene's first map, at the position that the scripts have set.</summary>
    public void OnEnterScene()
    {
        var place = sceneData.GetCurMapPosInfo()
            ?? throw new InvalidOperationException("There is no map to enter: raise OnSetMapPosInfo first.");
        if (FindMap(place.mapId) is not { } map)
            return;

        if (GamePlay.Instance.storyIndex == 0)
            BattleEvent.StoryIndexChange(1);
        LoadMap(Request(map, place.pos, place.isUseBornPos));
    }

    /// <summary>
    /// The first step of a switch. The scripts answer with <see cref="BattleEvent.ReadyToSwitchMap"/>.
    /// </summary>
    public void OnSwitchMap(int mapId, Vector2 pos, bool isUseBornPos)
    {
        if (FindMap(mapId) is null)
            return;

        LeaveStop();
        LeaveDungeonAndArena();
        SceneLifetime.Subscribe(ref BattleEvent.OnReadyToSwitchMap, OnStartSwitchMap);
        Lua4CS.OnBeforeSwitchMap(mapId, pos, isUseBornPos);
    }

    public void OnStartSwitchMap(int mapId, Vector2 pos, bool isUseBornPos)
    {
        SceneLifetime.Unsubscribe(ref BattleEvent.OnReadyToSwitchMap, OnStartSwitchMap);
        if (FindMap(mapId) is not { } map)
            return;

        var request = Request(map, pos, isUseBornPos);
        request.teleportDel = () => FastTeleport1(pos);
        leadPointManager.Pause();
        SceneLifetime.Subscribe(ref BattleEvent.OnLoadMapFinishedDel, OnSwitchMapLoadFinished);
        LoadMap(request);
    }

    public void OnSwitchMapLoadFinished()
    {
        pkCtrl.clearState();
        leadPointManager.Resume();
        SceneLifetime.Unsubscribe(ref BattleEvent.OnLoadMapFinishedDel, OnSwitchMapLoadFinished);
    }

    public void OnSwitchMapFinished() => loadMapOpt?.TryTeleport(TeleportEnum.OnMaskFinish);

    /// <summary>
    /// Returns to a map, without loading it if it is on the stack. The party lands where it left the main map for a
    /// dungeon, or else on the active map's respawn point; <paramref name="pos"/> plays no part.
    /// </summary>
    public void FastTeleport(Vector2 pos, int mapId)
    {
        if (FindMap(mapId) is not { } map)
            return;

        var returnPoint = dungeonCtrl.inDungeon && sceneData.mainMapPosInfo is { } left
            ? left.pos
            : mapManager.mainMapRespawnPoint;
        var request = Request(map, returnPoint, isUseBornPos: false);
        request.autoChangeState = false;
        request.teleportDel = () => FastTeleport1(returnPoint);
        LeaveDungeonAndArena();

        var index = mapManager.maps.FindIndex(stacked => stacked.config.id == mapId);
        if (index < 0)
        {
            LoadMap(request);
            return;
        }

        loadMapOpt = request;
        while (index < mapManager.activeIndex)
            PopTopMap();
        MoveCameraAndLeadPoint(returnPoint);
        BattleEvent.LoadMapFinished();
    }

    /// <summary>Sets up the portals and fields the party, once the map's blocks stand.</summary>
    public void OnLoadMapFinished()
    {
        portalWorldCtrl.TryInitPortal();
        if (mapManager.IsInMainMap())
            portalCtrl.OnMapLoadedCreatePortal(mapManager.mapConfig.id, sceneData.portalPosInfo);

        var teamType = loadMapOpt.map.team_type;
        if (!loadMapOpt.freshHero && _curTeamType == teamType)
        {
            FinishLoad();
            return;
        }

        _curTeamType = teamType;
        FreshHeros(loadMapOpt.position, loadMapOpt.reviveDead, isSwitchScene: true, teamType, FinishLoad);
    }

    /// <summary>A request to replace the top map and field the party anew, its dead revived.</summary>
    internal static LoadMapOpt Request(CfgTbMapRow map, Vector2 position, bool isUseBornPos) => new()
    {
        map = map,
        loadMode = MapLoadMode.Single,
        clearMode = MapObjClearMod.Destroy,
        customPos = !isUseBornPos,
        position = position,
        freshHero = true,
        reviveDead = true,
        autoChangeState = true,
        teleportEnum = TeleportEnum.OnMapFinish,
    };

    /// <summary>The same, with the party's arrival left to a callback for when the scripts' mask is down.</summary>
    internal static LoadMapOpt MaskedRequest(CfgTbMapRow map, Vector2 position, bool isUseBornPos, Action arrive)
    {
        var request = Request(map, position, isUseBornPos);
        request.autoChangeState = false;
        request.teleportEnum = TeleportEnum.OnMaskFinish;
        request.teleportDel = arrive;
        return request;
    }

    private void OnMapInstantiated(LoadMapOpt opt, int fromIndex, bool isFirst)
    {
        _startLoadMapTime = 0;
        FullCollection.Run();
        if (!opt.customPos)
            opt.position = mapManager.mainMapRespawnPoint;

        MoveCameraAndLeadPoint(opt.position);
        locateManager.MigratePlayer(fromIndex, mapManager.activeIndex);
        mapManager.FreshCurMap(loadMapOpt.map, opt.position, OnFreshFinished);
        mapManager.CheckSaveMainMapPosition(opt.position);
        if (isFirst && !CheckSafeZone(out var zone))
            BattleEvent.OnPlayerExitSafeZone(zone);
    }

    private void OnMapDataFailed()
    {
        _startLoadMapTime = 0;
        Log.Info("地图资源加载失败");
        Lua4CS.OnLoadMapFailed(curMapId, MapManager.AssetFailure);
    }

    private void OnFreshFinished()
    {
        BattleEvent.LoadMapFinished();
        Lua4CS.CloseLoading();
        Lua4CS.OnMapLoadFinished(loadMapOpt.map.id);
    }

    private void FinishLoad()
    {
        if (loadMapOpt.autoChangeState)
            state = BattleState.Normal;
        if (mapManager.ActiveMap is { } map)
            GamePlay.Instance.InitMapTrigger(map);
        loadMapOpt.TryTeleport(TeleportEnum.OnMapFinish);
        Lua4CS.OnLoadMapFinished(loadMapOpt.map.id);
    }

    // The scripts hear of an overdue load once; the load itself goes on.
    private void WatchLoadDeadline()
    {
        if (_startLoadMapTime <= 0 || _startLoadMapTime >= Clock.RealTime)
            return;

        _startLoadMapTime = 0;
        Lua4CS.OnLoadMapFailed(curMapId, LoadTimedOut);
    }

    private void LeaveDungeonAndArena()
    {
        dungeonCtrl.ExitDungeon();
        pkCtrl.OnExitScene();
    }
}
