namespace Wayfarer.Battle;

// The way through a dungeon: into its map, and on from wave to wave, floor to floor and layer to layer.
public partial class DungeonCtrl
{
    private const float SecondsBeforeSwitch = 0.1f;
    private const float SecondsBeforeLeavingLayer = 1.5f;
    private const int LootFlightMilliseconds = 2000;
    private const float SecondsAfterLoot = 1;

    private CfgTbMapRow? _curMap;

    // This map change is a change of layer, for which the heroes have vanished already.
    private bool _teleportOut;

    // The present map, wave or floor is ready and has not been cleared yet.
    private bool _isLoadMapFinish;

    // Counts the runs that were left, so that a step that was still waiting knows that its run is over.
    private int _runsLeft;

    /// <summary>
    /// The scripts report a clear. The callback comes at once if another wave follows, and otherwise when the loot has
    /// been gathered.
    /// </summary>
    public void OnNext(Action? onNextCall)
    {
        if (!_isLoadMapFinish)
            return;

        _isLoadMapFinish = false;
        var monsters = (DungeonShuaGuaiType?)config.configBattleSetting?.type ?? DungeonShuaGuaiType.Regular;
        if (monsters == DungeonShuaGuaiType.BoShu && config.initNextBoshu())
            onNextCall?.Invoke();
        else if (monsters is DungeonShuaGuaiType.Regular or DungeonShuaGuaiType.BoShu)
            GatherLoot(onNextCall);
    }

    /// <summary>Spawns the map's contents again, as the current wave.</summary>
    public void GoNextBoShu()
    {
        _isLoadMapFinish = true;
        Live.Maps.RefreshCurMap();
    }

    public void OnNextTower()
    {
        if (config.configTower is { next_id: not 0 and var next })
            OnShowTower(next);
    }

    public void OnShowTower(int towerId)
    {
        if (CfgTbTower.instance.GetRowData(towerId) is not { } floor)
            return;

        config.configTower = floor;
        GoNextBoShu();
    }

    public void NextLayer(int curLayer, int mapId)
    {
        if (BattleSceneManager.FindMap(mapId) is not { } map)
            return;

        this.curLayer = curLayer;
        _curMap = map;
        _teleportOut = true;
        Live.Scene.BeforeGroupTeleport();
        var announce = InThisRun(() => AnnounceSwitch(map));
        Wait(SecondsBeforeLeavingLayer, () => Live.Scene.TeleportOut(announce, zoom: false));
    }

    /// <summary>Loads the map that the scene data's dungeon position names, whatever the arguments say.</summary>
    public void OnReadyToSwitchMap(int mapId, Vector2 pos, bool isUseBornPos)
    {
        var place = Destination();
        if (BattleSceneManager.FindMap(place.mapId) is not { } map)
            return;

        var request = BattleSceneManager.MaskedRequest(map, place.pos, place.isUseBornPos, OnSwitchMapFinished);
        request.reviveDead = !_teleportOut;
        request.freshHero = !_teleportOut || (curLayer == 1 && type is DungeonTypeEnum.Tower or DungeonTypeEnum.Pig);
        Live.Party.SetGroupVisible(false);
        Live.Scene.LoadMap(request);
    }

    public void OnSwitchMapFinished()
    {
        if (!_teleportOut)
            Live.Scene.BeforeGroupTeleport();
        Live.Scene.BringPartyIn(OnGroupIn);
        Live.Scene.autoBattleAgent.finished = false;
        curWayPoint = 0;
    }

    public void OnGroupIn()
    {
        _isLoadMapFinish = true;
        Live.Scene.AfterGroupTeleport();
        Live.Scene.ReportPartyIn();
        Lua4CS.OnTeleportInFinish(_curMap?.id ?? Live.Scene.curMapId);
    }

    private static MapPosInfo Destination() =>
        Live.Scene.sceneData.fubenPosInfo
        ?? throw new InvalidOperationException("The dungeon has no position: set sceneData.fubenPosInfo first.");

    private void AnnounceSwitch(CfgTbMapRow map)
    {
        var (pos, isUseBornPos) = (Destination().pos, Destination().isUseBornPos);
        Wait(SecondsBeforeSwitch, () => Lua4CS.OnBeforeSwitchMap(map.id, pos, isUseBornPos));
    }

    private void GatherLoot(Action? onGathered)
    {
        Live.Scene.ForcePlayerIdle(true);
        var flight = Live.Scene.dropItemCtrl.StartFlyAllItemsTo(Live.Lead.leadCenterPoint, LootFlightMilliseconds);
        Wait(Rate.Seconds(flight) + SecondsAfterLoot, () => onGathered?.Invoke());
    }

    private void Wait(float seconds, Action step) => SceneLifetime.Delay(seconds, InThisRun(step));

    private Action InThisRun(Action step)
    {
        var run = _runsLeft;
        return () =>
        {
            if (run == _runsLeft)
                step();
        };
    }

    private void _OnStartScene(CfgTbMapRow map)
    {
        _curMap = map;
        _teleportOut = false;
        Live.Scene.ForcePlayerIdle(true);
        Live.Scene.ForceMonsterIdle();
        AnnounceSwitch(map);
    }
}
