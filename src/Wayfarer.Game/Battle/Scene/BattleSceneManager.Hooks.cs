/*
 * Turns events from the Lua scripts and from the battle into values in sceneData or calls on the
 * scene's controllers. OnStart runs Subscribe once the controllers are initialised, then
 * ReadPlayerData, which fills sceneData from one table; afterwards the hooks overwrite single
 * values as events arrive. OnStart itself subscribes OnSaveDataLoaded and OnSetMapPosInfo after
 * that first read. Code such as OnLoadMapFinished and CampSettings looks into sceneData when it
 * needs a value, so a stored value may show its effect only later.
 */
using System.Collections;

namespace Wayfarer.Battle;

// What the scene listens to, and how it keeps the scripts' view of the player up to date.
public partial class BattleSceneManager
{
    // The places in the scripts' table of the player's data.
    private const int LevelKey = 1;
    private const int DummiesOpenKey = 2;
    private const int DummiesKey = 3;
    private const int RankKey = 4;
    private const int CampLevelKey = 5;
    private const int OpenedBuildingsKey = 6;
    private const int TitleKey = 7;

    public void OnSetPortalPosInfo(MapPosInfo? info) => sceneData.portalPosInfo = info;

    public void AddGMMonster(MapContentInfo info) => locateManager.AddGMMonsterInfo(info);

    public void OnAddGMMonster(int monsterId) => locateManager.OnAddGMMonster(monsterId);

    /// <summary>
    /// OnStart subscribes this before it requests the save, so even an immediate answer is heard.
    /// The save is loaded first, so that GamePlay and the maps initialise with it in place.
    /// </summary>
    public void OnSaveDataLoaded(string? json, string? newJson)
    {
        LocalSave.Instance.LoadData(json, newJson);
        GamePlay.Instance.Init();
        mapManager.Init();
    }

    /// <summary>
    /// Must be raised before OnEnterScene, which throws when sceneData has no current map place. It
    /// only stores the places and loads nothing.
    /// </summary>
    public void OnSetMapPosInfo(MapPosInfo? mainMap, MapPosInfo? portal, MapPosInfo? fuben, Hashtable? monsterRefresh)
    {
        sceneData.mainMapPosInfo = mainMap;
        sceneData.portalPosInfo = portal;
        sceneData.fubenPosInfo = fuben;
        sceneData.listMonsterRefresh = monsterRefresh;
    }

    public void OnCampMode(bool active)
    {
        campMode = active;
        // AnnounceWipe checks the party again, so leaving camp mode raises the group's death only
        // if the whole party is dead at that moment.
        if (!active)
            AnnounceWipe();
    }

    /// <summary>
    /// CheckSafeZone answers false while this is off. Closing the zones around a party inside one
    /// therefore makes the next CheckSafeZoneUpdate in the Normal state raise the exit event.
    /// </summary>
    public void OnOpenSafeZone(bool open) => GamePlay.Instance.isOpenSafeZone = open;

    public void OnShowOrHideJoyStick(bool show) => leadPointManager.ShowOrHideJoystick(show);

    public void OnSetEableJoystick(bool enabled) => leadPointManager.joystick.Enabled = enabled;

    public void OnRefreshDummy()
    {
        sceneData.InitDummyData(Lua4CS.GetListDummyId());
        sceneData.isOpenDummy = Lua4CS.GetFuncIsOpen(FuncType.Dummy);
    }

    public void OnRefreshBuilding() => sceneData.listBuildingOpened = Lua4CS.GetOpenedBuildingList();

    /// <summary>
    /// Can only open the dummies; OnRefreshDummy reads the flag afresh and can also clear it.
    /// </summary>
    public void OnRefreshFuncOpen(int funcId)
    {
        if (funcId == (int)FuncType.Dummy)
            sceneData.isOpenDummy = true;
    }

    public void OnUpdatePlayerLv(int level)
    {
        sceneData.playerLv = level;
        // Also runs this scene's own OnRefreshBuilding, which fetches the opened buildings again.
        // The level is stored first, so listeners already see the new one.
        CS4Lua.OnRefreshBuilding?.Invoke();
    }

    public void OnUpdateZushiJieBie(int rank) => sceneData.zuShiJiebie = rank;

    public void OnUpdateYinhunLevel(int level) => sceneData.yinhunLevel = level;

    public void OnUpdateMonsterRebornLevel(int level) => sceneData.monsterRebornLevel = level;

    public void OnAddMonsters(List<MapContentInfo> monsters) => mapManager.ActiveMap?.OnAddMonster(monsters);

    public void OnChangeTitle(string? titleIcon)
    {
        sceneData.titleIcon = titleIcon;
        Party.leader?.OnUpdateTitleIcon(titleIcon);
    }

    private void Subscribe()
    {
        SceneLifetime.Subscribe(ref BattleEvent.OnEnterSafeZone, OnEnterSafeZone);
        SceneLifetime.Subscribe(ref BattleEvent.OnExitSafeZone, OnExitSafeZone);
        SceneLifetime.Subscribe(ref BattleEvent.OnCharacterDeadDel, OnCharacterDead);
        SceneLifetime.Subscribe(ref BattleEvent.OnLoadMapFinishedDel, OnLoadMapFinished);
        SceneLifetime.Subscribe(ref BattleEvent.OnSwitchMapFinished, OnSwitchMapFinished);
        SceneLifetime.Subscribe(ref BattleEvent.OnGroupDeadDel, OnGroupDead);
        SceneLifetime.Subscribe(ref BattleEvent.OnSwitchMapDel, OnSwitchMap);
        SceneLifetime.Subscribe(ref CS4Lua.OnCampActive, OnCampMode);
        SceneLifetime.Subscribe(ref CS4Lua.OnOpenSafeZone, OnOpenSafeZone);
        SceneLifetime.Subscribe(ref CS4Lua.OnShowOrHideJoystick, OnShowOrHideJoyStick);
        SceneLifetime.Subscribe(ref CS4Lua.SetEnableJoystick, OnSetEableJoystick);
        // The event reports only later changes, so the current setting is fetched once here.
        OnOpenSafeZone(Lua4CS.GetOpenSafeZone());
        SceneLifetime.Subscribe(ref CS4Lua.OnRefreshDummy, OnRefreshDummy);
        SceneLifetime.Subscribe(ref CS4Lua.OnRefreshBuilding, OnRefreshBuilding);
        SceneLifetime.Subscribe(ref CS4Lua.OnRefreshFuncOpen, OnRefreshFuncOpen);
        SceneLifetime.Subscribe(ref CS4Lua.OnNotifyPlayerLv, OnUpdatePlayerLv);
        SceneLifetime.Subscribe(ref CS4Lua.OnRefreshZushiJiebie, OnUpdateZushiJieBie);
        SceneLifetime.Subscribe(ref CS4Lua.OnRefreshYinhunLevel, OnUpdateYinhunLevel);
        SceneLifetime.Subscribe(ref CS4Lua.OnRefreshYHXMonsterRebornLevel, OnUpdateMonsterRebornLevel);
        SceneLifetime.Subscribe(ref CS4Lua.OnAddMonsters, OnAddMonsters);
        SceneLifetime.Subscribe(ref BattleEvent.OnMemoryWarn, OnMemoryWarn);
        SceneLifetime.Subscribe(ref CS4Lua.OnChangeTitle, OnChangeTitle);
    }

    private void ReadPlayerData(LuaTable? player)
    {
        if (player is null)
            throw new InvalidOperationException("GetPlayerInitData answered nil; it must return the player's table.");

        sceneData.playerLv = player.Get<int>(LevelKey);
        sceneData.isOpenDummy = player.Get<bool>(DummiesOpenKey);
        sceneData.InitDummyData(player.Get<LuaTable>(DummiesKey));
        sceneData.zuShiJiebie = player.Get<int>(RankKey);
        // One entry seeds both levels, which then change separately: after 12 here,
        // OnUpdateMonsterRebornLevel(15) leaves yinhunLevel at 12.
        sceneData.yinhunLevel = sceneData.monsterRebornLevel = player.Get<int>(CampLevelKey);
        sceneData.listBuildingOpened = player.Get<List<int>>(OpenedBuildingsKey);
        sceneData.titleIcon = player.Get<string>(TitleKey);
    }
}
