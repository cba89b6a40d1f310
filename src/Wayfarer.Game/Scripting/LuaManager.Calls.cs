/*
 * Looks up script functions at call time and invokes them as typed delegates or as a raw
 * LuaFunction with loose arguments. Calls to lua_logic_api and vendor go through Required and
 * throw when the table or the function is missing. Calls by dotted path go through AtPath and
 * tolerate a missing function, but still need a running Lua state. The two tables are static and
 * exist only between Inject and UnInit, so "main" must have handed them over first.
 */
namespace Wayfarer.Scripting;

// Calls into the scripts by name. Nothing is cached, so the scripts may replace a function at any time.
public partial class LuaManager
{
    /// <summary>
    /// The last type argument is the script's result and those before it are the parameters, so
    /// &lt;int, string&gt; takes an int and returns a string.
    /// </summary>
    public delegate TResult CallLuaLogicApiFunctionDelefate<TResult>();

    public delegate TResult CallLuaLogicApiFunctionDelefate<T, TResult>(T arg);

    public delegate TResult CallLuaLogicApiFunctionDelefate<T1, T2, TResult>(T1 arg1, T2 arg2);

    public delegate TResult CallLuaLogicApiFunctionDelefate<T1, T2, T3, TResult>(T1 arg1, T2 arg2, T3 arg3);

    public void CallLuaLogicApiAction(string function) => EntryPoint<Action>(function)();

    public void CallLuaLogicApiAction<T1>(string function, T1 arg1) => EntryPoint<Action<T1>>(function)(arg1);

    public void CallLuaLogicApiAction<T1, T2>(string function, T1 arg1, T2 arg2) =>
        EntryPoint<Action<T1, T2>>(function)(arg1, arg2);

    public void CallLuaLogicApiAction<T1, T2, T3>(string function, T1 arg1, T2 arg2, T3 arg3) =>
        EntryPoint<Action<T1, T2, T3>>(function)(arg1, arg2, arg3);

    /// <summary>
    /// A call that names no type arguments lands here, because TResult cannot be inferred from the
    /// arguments.
    /// </summary>
    public object?[] CallLuaLogicApiFunction(string function, params object?[]? args)
    {
        // The function handle is held only for this call; using releases it even if the script
        // throws.
        using var entryPoint = EntryPoint<LuaFunction>(function);
        return entryPoint.Call(args);
    }

    public TResult CallLuaLogicApiFunction<TResult>(string function) =>
        EntryPoint<CallLuaLogicApiFunctionDelefate<TResult>>(function)();

    public TResult CallLuaLogicApiFunction<T, TResult>(string function, T arg) =>
        EntryPoint<CallLuaLogicApiFunctionDelefate<T, TResult>>(function)(arg);

    public TResult CallLuaLogicApiFunction<T1, T2, TResult>(string function, T1 arg1, T2 arg2) =>
        EntryPoint<CallLuaLogicApiFunctionDelefate<T1, T2, TResult>>(function)(arg1, arg2);

    public TResult CallLuaLogicApiFunction<T1, T2, T3, TResult>(string function, T1 arg1, T2 arg2, T3 arg3) =>
        EntryPoint<CallLuaLogicApiFunctionDelefate<T1, T2, T3, TResult>>(function)(arg1, arg2, arg3);

    public object?[] CallVendorFunction(string function, params object?[]? args)
    {
        using var vendorFunction = Required<LuaFunction>(vendor_cb, "vendor", function);
        return vendorFunction.Call(args);
    }

    /// <summary>Calls the function at a dotted path from the globals, if there is one.</summary>
    public void CallAction(string funcPath) => AtPath<Action>(funcPath)?.Invoke();

    public void CallAction<T>(string funcPath, T arg) => AtPath<Action<T>>(funcPath)?.Invoke(arg);

    public void CallAction<T1, T2>(string funcPath, T1 arg1, T2 arg2) =>
        AtPath<Action<T1, T2>>(funcPath)?.Invoke(arg1, arg2);

    public void CallAction<T1, T2, T3>(string funcPath, T1 arg1, T2 arg2, T3 arg3) =>
        AtPath<Action<T1, T2, T3>>(funcPath)?.Invoke(arg1, arg2, arg3);

    public void CallAction<T1, T2, T3, T4>(string funcPath, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        AtPath<Action<T1, T2, T3, T4>>(funcPath)?.Invoke(arg1, arg2, arg3, arg4);

    /// <summary>The results of the function at a dotted path from the globals; null if there is none.</summary>
    public object?[]? CallFunc(string funcPath, params object?[]? args)
    {
        using var function = AtPath<LuaFunction>(funcPath);
        return function?.Call(args);
    }

    /// <summary>
    /// A missing function gives default, so for a bool result false can mean either "not found" or
    /// the script's own answer.
    /// </summary>
    public TR? CallFunc<T, TR>(string funcPath, T arg) =>
        AtPath<Func<T, TR>>(funcPath) is { } function ? function(arg) : default;

    private static T EntryPoint<T>(string function) where T : class =>
        Required<T>(lua_logic_api_cb, "lua_logic_api", function);

    /// <summary>
    /// The table is checked before the function: no table raises InvalidOperationException, a table
    /// without the function raises LuaException.
    /// </summary>
    private static T Required<T>(LuaTable? table, string tableName, string function) where T : class =>
        HandedOver(table, tableName).Get<T>(function)
        ?? throw new LuaException($"{tableName}.lua have to have a function: {function} !");

    /// <summary>
    /// Null means that nothing was found at the path; without a Lua state, RunningEnv throws
    /// instead.
    /// </summary>
    private T? AtPath<T>(string funcPath) where T : class => RunningEnv.Global.GetPath<T>(funcPath);
}
