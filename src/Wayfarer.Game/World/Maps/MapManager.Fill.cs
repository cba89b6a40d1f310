namespace Wayfarer.World;

// Filling a map with its records, and waiting for the blocks around the party to come on screen.
public partial class MapManager
{
    private const float FillDelay = 0.1f;
    private const float FallbackDelay = 1;

    /// <summary>The cause that "on_load_map_failed" is given when content is to blame, not the deadline.</summary>
    internal const int AssetFailure = 0;

    private Fill? _fill;

    /// <summary>Fills the active map shortly, and calls back once the blocks around a position are shown.</summary>
    public void FreshCurMap(CfgTbMapRow mapConfig, Vector2 targetPos, Action? OnFinished)
    {
        if (ActiveMap is not { } map)
            return;

        this.mapConfig = mapConfig;
        var fill = _fill = new Fill(map, activeIndex, OnFinished);
        SceneLifetime.Subscribe(ref BattleEvent.OnRestoreMapBlockFinishedDel, OnRestoreBlockFinished);
        SceneLifetime.Delay(FillDelay, () => RunFill(fill, targetPos));
    }

    public void RefreshCurMap()
    {
        if (ActiveMap is not { } map)
            return;

        Live.Registry.RecycleMapObj(activeIndex);
        Live.Scene.chestDropCtrl.RefreshChests();
        map.Fresh(activeIndex);
    }

    public void FreshMap(Map map, int mapIndex) => map.Fresh(mapIndex);

    internal void OnRestoreBlockFailed(MapBlock block)
    {
        if (_fill?.Map == block.map)
            FailFill();
    }

    private void RunFill(Fill fill, Vector2 targetPos)
    {
        var map = fill.Map;
        if (fill != _fill)
        {
            // A map that was covered meanwhile still needs its contents for when it is uncovered.
            if (map.data is not null && map != ActiveMap)
                map.Fresh(fill.MapIndex);
            return;
        }

        var scene = Live.Scene;
        scene.MoveCameraAndLeadPoint(scene.loadMapOpt.position);
        map.Fresh(fill.MapIndex);
        fill.RestoreCount = map.mapBlocks.Count(block => block.NeedRestore(targetPos) && block.AwaitsView);
        if (scene.loadMapOpt.teleportEnum == TeleportEnum.OnMapFinish)
            Lua4CS.OnSendSwitchMap(scene.oldMapId, scene.curMapId, scene.loadMapOpt.position);

        if (fill != _fill)
            return;

        if (!map.mapBlocks.Exists(block => block.IsFilled))
            FailFill();
        else if (fill.RestoreCount <= 0)
            SceneLifetime.Delay(FallbackDelay, () => FallBackToRespawnPoint(fill));
    }

    private void OnRestoreBlockFinished(MapBlock block)
    {
        if (_fill is { } fill && block.map.mapIndex == activeIndex && --fill.RestoreCount <= 0)
            FinishFill();
    }

    // The target lay in no block. The first block to stream in around the new position ends the wait.
    private void FallBackToRespawnPoint(Fill fill)
    {
        if (fill != _fill)
            return;

        if (!fill.Map.CheckOnMap())
        {
            var point = fill.Map.respawnPoint;
            Live.Scene.OnResetInitPos(point);
            Live.Scene.MoveCameraAndLeadPoint(point);
        }

        SceneLifetime.Delay(FillDelay, () => EndFillIfNothingWillLoad(fill));
    }

    private void EndFillIfNothingWillLoad(Fill fill)
    {
        if (fill != _fill || fill.Map.mapBlocks.Exists(block => block.AwaitsView && block.CheckInBlock()))
            return;

        if (fill.Map.CheckOnMap())
            FinishFill();
        else
            FailFill();
    }

    private void FinishFill()
    {
        // Ended first: the callback may start the next load.
        var onFinished = _fill?.OnFinished;
        EndFill();
        onFinished?.Invoke();
    }

    private void FailFill()
    {
        EndFill();
        Lua4CS.OnLoadMapFailed(mapConfig.id, AssetFailure);
    }

    private void EndFill()
    {
        _fill = null;
        SceneLifetime.Unsubscribe(ref BattleEvent.OnRestoreMapBlockFinishedDel, OnRestoreBlockFinished);
    }

    private sealed class Fill(Map map, int mapIndex, Action? onFinished)
    {
        public Map Map => map;

        public int MapIndex => mapIndex;

        public Action? OnFinished => onFinished;

        /// <summary>Block views still awaited.</summary>
        public int RestoreCount { get; set; }
    }
}
