namespace Wayfarer.Scripting;

/// <summary>
/// Every call into the scripts' table <c>lua_logic_api</c>, one typed operation per entry point. A missing entry point
/// and a script's error both reach the caller. This file has those for configuration, texts and the platform.
/// </summary>
public static partial class Lua4CS
{
    private static LuaManager Lua => GameModuleCtrl.LuaManager!;

    public static LuaTable? GetLuaConfigTable(string tbName, int id) =>
        Lua.CallLuaLogicApiFunction<string, int, LuaTable?>("GetLuaConfigTable", tbName, id);

    public static LuaTable? GetLuaConfigTable(string tbName) =>
        Lua.CallLuaLogicApiFunction<string, LuaTable?>("GetLUaConfigAllTable", tbName);

    public static string? GetTranslate(string? content) =>
        Lua.CallLuaLogicApiFunction<string?, string?>("get_translate", content);

    public static string? GetCodeTxt(int codeCid) =>
        Lua.CallLuaLogicApiFunction<int, int[], string?>("GetCodeTxt", codeCid, []);

    public static string? GetCodeTxt(int codeCid, int param1) =>
        Lua.CallLuaLogicApiFunction<int, int[], string?>("GetCodeTxt", codeCid, [param1]);

    public static void ShowTipMultiTextUp(int cid) => Lua.CallLuaLogicApiAction("show_tips_multi_up_text", cid);

    public static void OnSwitchAccountSuccess() => RelayFromPlatform("OnSwitchAccountSuccess");

    public static void OnLogoutSuccess() => RelayFromPlatform("OnLogoutSuccess");

    public static void OnConfirmExitGame() => RelayFromPlatform("OnConfirmExitGame");

    public static void OnWXMemoryWarn(double level, int isIosStatus) =>
        Lua.CallLuaLogicApiAction("OnWXMemoryWarn", level, isIosStatus);

    public static void OnEnterGame() => Lua.CallLuaLogicApiFunction("OnEnterGame");

    /// <summary>Logs where the scripts stand, through the global that they define for it.</summary>
    public static void LuaTraceback() => Lua.Env!.DoString("Debug.LogError(debug.traceback())", "chunk");

    public static void CallVendorFunction(string eventname) => Lua.CallVendorFunction(eventname);

    public static void CallVendorFunction(string eventname, params object?[]? args) =>
        Lua.CallVendorFunction(eventname, args);

    // The platform speaks when it likes, also during a boot or a restart, when there are no scripts to tell.
    private static void RelayFromPlatform(string function)
    {
        if (LuaManager.HasEntryPoints)
            Lua.CallLuaLogicApiAction(function);
    }
}
