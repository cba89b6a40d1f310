/*
 * Changes the map in steps tied together by scene events. DoFunction asks the scripts to prepare,
 * their ready event brings LoadMap, which pauses the lead and starts the load, and OnLoadFinished
 * lets the lead go again. Each handler unsubscribes itself when it runs, so it serves one switch
 * only.
 */
namespace Wayfarer.World;

/// <summary>Takes the party to another map's respawn point once the scripts are ready.</summary>
public class TriggerEffect_SwithMap : TriggerEffect
{
    private const int RebuildParty = 1;

    public override void DoFunction(MapTrigger? trigger, Action? onFinished)
    {
        base.DoFunction(trigger, onFinished);
        // Listens before asking, so that an answer given during the call is not missed.
        SceneLifetime.Subscribe(ref BattleEvent.OnReadyToSwitchMap, LoadMap);
        Lua4CS.OnBeforeSwitchMap(config.effect_arg1, Vector2.Zero, true);
    }

    private static void TeleportHeros() => Live.Scene.FastTeleport1(Live.Scene.loadMapOpt.position);

    private void LoadMap(int mapId, Vector2 pos, bool isUseBornPos)
    {
        SceneLifetime.Unsubscribe(ref BattleEvent.OnReadyToSwitchMap, LoadMap);
        if (BattleSceneManager.FindMap(config.effect_arg1) is { } row)
            StartLoad(row);
        // Reached even when no map row is found, so that the trigger or sequence does not hang.
        Finish();
    }

    private void StartLoad(CfgTbMapRow row)
    {
        Live.Lead.Pause();
        SceneLifetime.Subscribe(ref BattleEvent.OnLoadMapFinishedDel, OnLoadFinished);
        Live.Scene.LoadMap(new LoadMapOpt
        {
            map = row,
            loadMode = MapLoadMode.Single,
            clearMode = MapObjClearMod.Destroy,
            freshHero = config.effect_arg2 == RebuildParty,
            teleportEnum = TeleportEnum.OnMapFinish,
            teleportDel = TeleportHeros,
        });
    }

    private void OnLoadFinished()
    {
        Live.Lead.Resume();
        SceneLifetime.Unsubscribe(ref BattleEvent.OnLoadMapFinishedDel, OnLoadFinished);
    }
}
