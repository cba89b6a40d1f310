using System.Collections;
using System.Reflection;

namespace Framework;

/// <summary>
/// The registry of game modules. It fans the frame calls out to them and relays notices to the scripts.
/// </summary>
public static class GameModuleCtrl
{
    private static readonly OrderedDictionary<Type, IGameModule> _registedModule = [];
    private static readonly ModuleHook<IUpdateFrame> _registedUpdate = new();
    private static readonly ModuleHook<ILateUpdateFrame> _registedLateUpdate = new();
    private static readonly ModuleHook<IUnscaledUpdate> _registedUnscaledUpdate = new();
    private static readonly ModuleHook<IScaledUpdate> _registedScaledUpdate = new();

    /// <summary>The Lua host if it exists; asking does not create it.</summary>
    public static LuaManager? LuaManager => Singleton<LuaManager>.HasInstance() ? Singleton<LuaManager>.Instance : null;

    public static CameraManager? CameraManager
    {
        get
        {
            var module = GetModule<CameraManager>();
            if (module is null)
                LoggerHelper.Error("[GameModuleCtrl] Camera尚未初始化"); // levelled and stamped, by design
            return module;
        }
    }

    public static void Init() => RegisterModuleByAttributes(typeof(GameModuleClassAttribute).Assembly);

    /// <summary>Creates and registers one instance of each class of the assembly that is marked as a module.</summary>
    public static void RegisterModuleByAttributes(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.GetCustomAttribute<GameModuleClassAttribute>() is not { } mark)
                continue;

            var module = (IGameModule)Activator.CreateInstance(type)!;
            _registedModule.Add(type, module);
            _registedUpdate.Offer(mark.ID, module);
            _registedUnscaledUpdate.Offer(mark.ID, module);
            _registedScaledUpdate.Offer(mark.ID, module);
            _registedLateUpdate.Offer(mark.ID, module);
        }
    }

    /// <summary>Creates the Lua host, then initialises the modules one after another.</summary>
    public static IEnumerator CoroutineInitModules()
    {
        Singleton<LuaManager>.CreateInstance();
        foreach (var module in _registedModule.Values.ToArray())
            yield return ((BaseGameModule)module).CoroutineInit();
    }

    /// <summary>Initialises the modules side by side, without creating the Lua host.</summary>
    public static void InitModules()
    {
        foreach (var module in _registedModule.Values)
            module.Init();
    }

    public static T? GetModule<T>() where T : class => _registedModule.GetValueOrDefault(typeof(T)) as T;

    public static void UnscaledUpdate(ulong frame) =>
        _registedUnscaledUpdate.Call(static (module, tick) => module.UnscaledUpdate(tick), frame);

    public static void ScaledUpdate(ulong frame) =>
        _registedScaledUpdate.Call(static (module, tick) => module.ScaledUpdate(tick), frame);

    public static void UpdateFrame(uint frame)
    {
        _registedUpdate.Call(static (module, milliseconds) => module.UpdateFrame(milliseconds), frame);
        LuaManager?.UpdateFrame();
    }

    public static void LateUpdateFrame() =>
        _registedLateUpdate.Call(static (module, _) => module.LateUpdateFrame(), default(ValueTuple));

    public static void OnApplicationPause(bool pauseStatus) => LuaManager?.OnApplicationPause(pauseStatus);

    public static void OnApplicationFocus(bool focus) => LuaManager?.OnApplicationFocus(focus);

    public static void OnApplicationQuit() => LuaManager?.OnApplicationQuit();

    public static void Message(MESSAGE_REASON_DEF reason, string? state, string? sval, int nval, bool bval) =>
        LuaManager?.OnMessage((int)reason, state, sval, nval, bval);

    /// <summary>Tells the scripts that the game is ending.</summary>
    public static void DestroyCoreModule() => Singleton<LuaManager>.Instance.LuaOnDestroy();

    /// <summary>Releases the modules, which stay registered.</summary>
    public static void Clear()
    {
        foreach (var module in _registedModule.Values)
            module.Release();
    }

    /// <summary>Releases the modules and forgets them; the next boot makes new ones.</summary>
    public static void Release()
    {
        Clear();
        _registedModule.Clear();
        _registedUpdate.Clear();
        _registedLateUpdate.Clear();
        _registedUnscaledUpdate.Clear();
        _registedScaledUpdate.Clear();
    }
}
