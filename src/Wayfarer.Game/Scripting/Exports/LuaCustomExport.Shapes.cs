using System.Collections;
using static Wayfarer.Scripting.LuaManager;

namespace Framework;

// The delegate types that script functions are turned into.
public static partial class LuaCustomExport
{
    /// <summary>
    /// The shapes through which the client calls script functions. The binding builds the bridge for a shape when it
    /// first meets it, so this list is a promise and not a limit.
    /// </summary>
    public static List<Type> HostCallLua =>
    [
        typeof(CallLuaLogicApiFunctionDelefate<bool>),
        typeof(CallLuaLogicApiFunctionDelefate<double>),
        typeof(CallLuaLogicApiFunctionDelefate<LuaTable>),
        typeof(CallLuaLogicApiFunctionDelefate<List<int>>),
        typeof(CallLuaLogicApiFunctionDelefate<double, int>),
        typeof(CallLuaLogicApiFunctionDelefate<int, int>),
        typeof(CallLuaLogicApiFunctionDelefate<int, bool>),
        typeof(CallLuaLogicApiFunctionDelefate<int, string>),
        typeof(CallLuaLogicApiFunctionDelefate<int, LuaTable>),
        typeof(CallLuaLogicApiFunctionDelefate<int, Hashtable>),
        typeof(CallLuaLogicApiFunctionDelefate<long, LuaTable>),
        typeof(CallLuaLogicApiFunctionDelefate<long, KuangMaiOccupyPlayerInfo>),
        typeof(CallLuaLogicApiFunctionDelefate<string, string>),
        typeof(CallLuaLogicApiFunctionDelefate<string, LuaTable>),
        typeof(CallLuaLogicApiFunctionDelefate<PortalSimple, bool>),
        typeof(CallLuaLogicApiFunctionDelefate<int, long, bool>),
        typeof(CallLuaLogicApiFunctionDelefate<string, int, LuaTable>),
        typeof(CallLuaLogicApiFunctionDelefate<int, int[], string>),
        typeof(CallLuaLogicApiFunctionDelefate<int, int, List<MapContentInfo>>),
        typeof(CallLuaLogicApiFunctionDelefate<int[], int[], bool, bool>),
        typeof(CallLuaLogicApiFunctionDelefate<int, int, int, LuaTable>),
        typeof(Func<bool>), typeof(Func<float>), typeof(Func<string, string>),

        typeof(Action), typeof(Action<HostObject>), typeof(Action<bool>), typeof(Action<double>),
        typeof(Action<float>), typeof(Action<int>), typeof(Action<uint>), typeof(Action<long>), typeof(Action<string>),
        typeof(Action<CharacterImpactInfo>), typeof(Action<CharacterInfo>), typeof(Action<List<MapContentInfo>>),
        typeof(Action<Dictionary<ChestDropEnum, ChestSimple>>), typeof(Action<Chest>),
        typeof(Action<RumbleCharacterController>), typeof(Action<double, bool>), typeof(Action<double, int>),
        typeof(Action<int, List<DropInfo>>), typeof(Action<bool, int>), typeof(Action<int, int>),
        typeof(Action<int, Vector2>), typeof(Action<int, string>), typeof(Action<LuaTable, int>),
        typeof(Action<LuaTable, bool>), typeof(Action<IInteractable, bool>), typeof(Action<SceneObject, int>),
        typeof(Action<InteractableType, IInteractable>), typeof(Action<string, EnumAudioType>),
        typeof(Action<int, int, Vector2>), typeof(Action<long, int, Vector2>), typeof(Action<int, Vector2, bool>),
        typeof(Action<int, Vector2, int>), typeof(Action<LuaTable, bool, int>), typeof(Action<int, float, float>),
        typeof(Action<SkillArt, SkillArtStateEnum, SkillArtStateEnum>),
        typeof(Action<InteractableType, Transform, IInteractable>),
        typeof(Action<MapPosInfo, MapPosInfo, MapPosInfo, Hashtable>), typeof(Action<int, string, string, int, bool>),

        typeof(UILuaBehaviour.UILuaFuncParam1<LuaTable>), typeof(InputField.Validator),
        typeof(PrefabHelper.OnInitializeItem), typeof(UIWarpContent.OnInitializeItem),
        typeof(UIWarpContent.OnRecycleItem), typeof(UIGroupWarpContent.OnInitializeItem),
        typeof(DynamicGridLoop.OnInitializeItem), typeof(GridAndLoopBase.OnInitializeItem),
        typeof(DragUITrigger.OnBeginDragEvent), typeof(DragUITrigger.OnDragEvent), typeof(DragUITrigger.OnEndDragEvent),
        typeof(SortingLayerController.OnCallUIMgrEvent), typeof(UIDragEx.DelOnDragStart), typeof(UIDragEx.DelOnDragEnd),
        typeof(Orvel.HttpUtil.HttpDownLoad.ProgressCallBack), typeof(Orvel.HttpUtil.HttpDownLoad.CompleteCallBack),
        typeof(BTObjAgent.BoolFuncParam1), typeof(BTObjAgent.UintFuncParam1),
    ];
}
