/*
 * Holds the delegates through which scripts notify the battle: game code adds handlers, and a
 * script's call runs them one after another before it returns. These are plain static fields, not
 * events, so an assignment with = drops the handlers that others added; use += and -=. A handler
 * stays until it is removed, even when its owner is done.
 */
using System.Collections;

namespace Wayfarer.Scripting;

// The scripts raise a hook by calling the field; one without handlers is nil to them. docs/scripting.md names the
// arguments.
public static partial class CS4Lua
{
    public static Action<string?, string?>? OnServerSaveLoaded;
    /// <summary>
    /// Any of the arguments may be null, so handlers must check each one.
    /// </summary>
    public static Action<MapPosInfo?, MapPosInfo?, MapPosInfo?, Hashtable?>? OnSetMapPosInfo;
    public static Action? OnEnterScene;
    public static Action<int, Vector2>? OnMapMove;
    public static Action<List<MapContentInfo>>? OnAddMonsters;

    public static Action<int>? OnNotifyPlayerLv;
    public static Action? OnNotifyGoodsChange;
    public static Action<int>? OnRefreshFuncOpen;
    public static Action<int>? OnRefreshZushiJiebie;
    public static Action<int>? OnRefreshYinhunLevel;
    public static Action<int>? OnRefreshYHXMonsterRebornLevel;
    public static Action<string?>? OnChangeTitle;

    public static Action<int, bool>? OnNotifyBuild;
    public static Action<int, int, int>? OnNotifyBuildDrop;
    public static Action? OnRefreshBuilding;

    public static Action<int, int, int>? OnNotifyNpcDrop;
    public static Action<int, bool>? OnNotifyNpcOp;
    public static Action<int>? OnNotifyNpcDropError;
    public static Action<int>? OnNotifyNpcMark;
    public static Action? OnRefreshNpc;

    /// <summary>
    /// Lua4CS has methods of the same names as several refresh hooks, but they carry calls the
    /// other way, from the game to the scripts.
    /// </summary>
    public static Action? OnRefreshBox;
    public static Action? OnRefreshDummy;
    public static Action<int, int>? OnChangeKuangMaiOccupy;

    public static Action<int, int>? OnDungeonSkillGet;
    public static Action<int, int>? OnDungeonSkillUse;

    /// <summary>
    /// GetShowDmgNumSetting in Lua4CS gives the fixed starting value, so this hook is what carries
    /// a later change.
    /// </summary>
    public static Action<bool>? OnSetShowDmgNum;
    public static Action<bool>? OnCampActive;
    public static Action<bool>? OnOpenSafeZone;
    public static Action<bool>? OnShowOrHideJoystick;
    public static Action<bool>? SetEnableJoystick;
}
