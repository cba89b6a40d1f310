using System.Collections;
using Gaussian;
using Wayfarer.Host.Web;

namespace Framework;

/// <summary>
/// What the scripts find under <c>Native</c>, and what stays hidden from them. An object of any other of our types
/// still shows its public members once it is handed to a script.
/// </summary>
[ScriptHidden]
public static partial class LuaCustomExport
{
    public static readonly List<Type> LuaCallHost =
    [
        // The client's own classes.
        typeof(UILuaBehaviour), typeof(CS4Lua), typeof(UITools), typeof(PlayerPrefsX), typeof(ResModule),
        typeof(NetModule), typeof(LuaManager), typeof(BattleSceneManager), typeof(RumbleLocateManager),
        typeof(CameraManager), typeof(RumbleLeadPointManager), typeof(MapManager), typeof(BattleCameraCtrl),
        typeof(BattleEvent), typeof(CharacterInfo), typeof(AutoBattle), typeof(AutoBattleCtrl), typeof(BulletManager),
        typeof(ChestDropCtrl), typeof(CollectableCtrl), typeof(DamageNumCtrl), typeof(DropItemCtrl), typeof(PKCtrl),
        typeof(DungeonCtrl), typeof(KillDropCtrl), typeof(PortalCtrl), typeof(PortalWorldCtrl),
        typeof(SkillMarkingCtrl), typeof(SkillModifierCtrl), typeof(SmallItemManager), typeof(PlayerGroupCtrl),
        typeof(IInteractable), typeof(CfgTbSpellRow), typeof(CharacterImpactInfo), typeof(RedPointComponent),
        typeof(LocalSave), typeof(VibrateCtrl), typeof(DeviceTool), typeof(LoggerHelper), typeof(MapPosInfo),
        typeof(MonsterRefresInfo), typeof(LayerMaskNum), typeof(MapContentInfo), typeof(KuangMaiOccupyPlayerInfo),
        typeof(GaussianFilterExt), typeof(UIItemTween), typeof(UILaunchLoading), typeof(Client),
        typeof(BlurShotManager), typeof(UIFocus), typeof(UIDragEx), typeof(UIDragSlider), typeof(MapScrollView),
        typeof(GridAndLoopBase), typeof(GridAndLoop), typeof(DynamicGridLoop), typeof(Orvel.Utils), typeof(OS_Utils),

        // Collections; scripts close the generic ones over the item types that they need.
        typeof(List<>), typeof(Dictionary<,>), typeof(Hashtable), typeof(ResCacheInfo),

        // The host's, beyond the sweep.
        typeof(BuiltInResources), typeof(WebRequest), typeof(WebResult),
    ];

    /// <summary>Classes that the scripts make or ask in order to call the exported ones.</summary>
    private static readonly Type[] Companions =
    [
        typeof(LanguageService), typeof(DelayLuaFun), typeof(LoadMapOpt), typeof(CHero), typeof(GamePlay),
        typeof(Orvel.HttpUtil.HttpDownLoad),
    ];

    /// <summary>Copied at the boundary, as every value type is.</summary>
    public static List<Type> LuaCustomGCOptimize => [typeof(VInt), typeof(VInt2), typeof(VInt3), typeof(VFactor)];

    /// <summary>The host's public types, less those of the black lists.</summary>
    public static IEnumerable<Type> LuaCallHostDllEx => typeof(HostObject).Assembly.GetExportedTypes()
        .Where(type => !myBlackList.Contains(type.FullName!))
        .Where(type => !myNamespaceBlackList.Exists(
            space => $"{type.Namespace}.".StartsWith($"{space}.", StringComparison.Ordinal)));

    public static ScriptSurface Surface => field ??= new(typeof(LuaManager).Assembly, typeof(HostObject).Assembly)
    {
        // The client comes first, so that it wins a bare name that the host has too.
        Exported = LuaCallHost.Concat(Companions).Concat(LuaCustomGCOptimize).Concat(CoroutineConfig.LuaCallHost)
            .Concat(typeof(LuaManager).Assembly.GetExportedTypes().Where(IsExportedByKind))
            .Concat(LuaCallHostDllEx),
        Filters = [FilterSpan, MethodFilter, IsBlackListed],
        ImplicitNamespace = nameof(Wayfarer),
    };

    /// <summary>Scripts must be able to name a component or a view to ask for it, and a value to pass it.</summary>
    private static bool IsExportedByKind(Type type) =>
        type.IsValueType || type.IsAssignableTo(typeof(Component)) || type.IsAssignableTo(typeof(SmallItemView)) ||
        type.IsDefined(typeof(ScriptCallableAttribute), inherit: false);
}
