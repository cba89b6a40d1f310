namespace Wayfarer.Scripting;

/// <summary>Owns the process's Lua state, takes what the script "main" hands over and relays the frame to it.</summary>
public partial class LuaManager : Singleton<LuaManager>, IDisposable
{
    public const string Ext = ".lua";

    /// <summary>Seconds of scaled time between two clean-up ticks of the binding.</summary>
    public const float GCInterval = 1f;

    /// <summary>Answers the script name for a UI object's name.</summary>
    public static Func<string, string?>? LuaGetUILuaFileName;

    private static float lastGCTime;
    private static LuaTable? vendor_cb;
    private static LuaTable? lua_logic_api_cb;
    private static Func<string?, LuaTable?>? requireLuaFile;
    private static Action<uint>? luaUpdate;
    private static FuncLuaOnMessage? luaOnMessage;
    private static Action? luaOnDestroy;
    private static Action<bool>? luaOnApplicationPause;
    private static Action<bool>? luaOnApplicationFocus;

    private LuaState? luaEnvIns;

    public delegate void FuncLuaOnMessage(int reason, string? state, string? sval, int nval, bool bval);

    public LuaState? Env => luaEnvIns;

    internal static bool HasEntryPoints => lua_logic_api_cb is not null;

    /// <summary>Whether "main" has handed over every table and function that it must.</summary>
    internal bool HasTakenEverything { get; private set; }

    private LuaState RunningEnv => luaEnvIns ?? throw new InvalidOperationException("There is no Lua state.");

    public override void Init()
    {
        luaEnvIns = new LuaState(LuaCustomExport.Surface);
        luaEnvIns.AddLoader(_LuaLoader);
        luaEnvIns.AddBuiltIn("timer.core", typeof(ScriptClocks));
        luaEnvIns.AddBuiltIn("pb", typeof(WireFormat));
    }

    public override void UnInit()
    {
        HasTakenEverything = false;
        requireLuaFile = null;
        vendor_cb?.Dispose();
        vendor_cb = null;
        lua_logic_api_cb = null;
        luaUpdate = null;
        luaOnDestroy = null;
        luaOnApplicationPause = null;
        luaOnApplicationFocus = null;
        luaOnMessage = null;
        LuaGetUILuaFileName = null;
        RedPointComponent.redPointHandler = null;
        SortingLayerController.SetCallbacks(null);

        // Safe under the script that asked for a restart: the state is freed when that script has returned.
        luaEnvIns?.Dispose();
        luaEnvIns = null;
    }

    /// <summary>The same as <see cref="UnInit"/>: the Lua state goes with its owner.</summary>
    public void Dispose()
    {
        UnInit();
        GC.SuppressFinalize(this);
    }

    /// <summary>The source of a module. Its name is rewritten to the chunk's name: slashes, and no extension.</summary>
    public byte[]? LoadLua(ref string filePath)
    {
        if (StrKit.EndsWith(filePath, Ext))
            filePath = filePath[..^Ext.Length];
        filePath = filePath.Replace('.', '/');
        return ResModule.GetLuaByte(filePath.Replace('\\', '/'));
    }

    /// <summary>Runs a script of the store and answers its first result.</summary>
    public object? DoLuaFile(string filename)
    {
        if (luaEnvIns is null)
        {
            LoggerHelper.Error($"LuaEnvIns == null {filename}"); // levelled and stamped, by design
            return null;
        }

        var chunkName = filename.Replace('/', '.');
        if (LoadLua(ref chunkName) is not { } source)
        {
            LoggerHelper.Error($"[DoFile] no such file：{chunkName}"); // levelled and stamped, by design
            return null;
        }

        return luaEnvIns.DoChunk(source, chunkName) is [var first, ..] ? first : null;
    }

    /// <summary>
    /// Takes the scripts' tables and functions. It stops at the first missing one, keeping those before.
    /// </summary>
    public void Inject(LuaTable conf)
    {
        var complete = Take(ref vendor_cb, "vendor", "Inject missing vendor!")
            && Take(ref lua_logic_api_cb, "lua_logic_api", "Inject missing lua_logic_api_cb!")
            && Take(ref requireLuaFile, "require_file", "Inject missing 'require_file' function!")
            && Take(ref LuaGetUILuaFileName, "get_ui_name", "Inject missing 'get_ui_name' function!")
            && Take(ref luaUpdate, "update", "Inject missing update!")
            && Take(ref luaOnMessage, "message", "Inject missing message!")
            && Take(ref luaOnDestroy, "ondestroy", "Inject missing destroy!");
        HasTakenEverything = complete;
        if (!complete)
            return;

        luaOnApplicationPause = conf.Get<Action<bool>>("on_pause");
        luaOnApplicationFocus = conf.Get<Action<bool>>("on_focus");
        conf.Get<Action>("init")?.Invoke();

        bool Take<T>(ref T? target, string key, string whenMissing) where T : class
        {
            target = conf.Get<T>(key);
            if (target is null)
                LoggerHelper.Error(whenMissing); // levelled and stamped, by design
            return target is not null;
        }
    }

    public void UpdateFrame()
    {
        if (luaEnvIns is null)
            return;

        luaUpdate?.Invoke(Rate.WholeMilliseconds(Clock.DeltaTime));
        if (Clock.Time - lastGCTime > GCInterval)
        {
            // The update may have restarted the game.
            luaEnvIns?.Tick();
            lastGCTime = Clock.Time;
        }
    }

    public void OnApplicationPause(bool pauseStatus) => luaOnApplicationPause?.Invoke(pauseStatus);

    public void OnApplicationFocus(bool focus) => luaOnApplicationFocus?.Invoke(focus);

    public void OnMessage(int reason, string? state, string? sval, int nval, bool bval) =>
        luaOnMessage?.Invoke(reason, state, sval, nval, bval);

    /// <summary>The scripts hear of the end through "ondestroy" alone.</summary>
    public void OnApplicationQuit()
    {
    }

    public void LuaOnDestroy()
    {
        // Cleared first, so that it runs once even if it fails or starts a teardown itself.
        var onDestroy = luaOnDestroy;
        luaOnDestroy = null;
        onDestroy?.Invoke();
    }

    /// <summary>A new table for a UI object, with its script module as metatable. The caller disposes it.</summary>
    public LuaTable? NewLuaTable(string? filename, Component mb)
    {
        using var module = HandedOver(requireLuaFile, "require_file")(filename);
        if (module is null)
            return null;

        var table = RunningEnv.NewTable();
        table.Set("gameObject", mb.SceneObject);
        table.Set("transform", mb.Transform);
        table.SetMetatable(module);
        return table;
    }

    internal static T HandedOver<T>(T? value, string key) where T : class => value
        ?? throw new InvalidOperationException($"The script \"main\" has not handed over \"{key}\" through Inject.");

    private byte[]? _LuaLoader(ref string filePath) => LoadLua(ref filePath);
}
