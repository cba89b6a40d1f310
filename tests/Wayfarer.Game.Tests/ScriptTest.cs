using Wayfarer.Host.Lua;
using Wayfarer.Scripting;

namespace Wayfarer.Game.Tests;

/// <summary>
/// A client test with a Lua host but no boot. The scripts' globals are <c>conf</c> (handed over), <c>api</c> (its entry
/// points), <c>modules</c> (UI scripts by name) and <c>say</c>, whose lines <see cref="Heard"/> takes.
/// </summary>
public abstract class ScriptTest : ContentTest
{
    protected ScriptTest() => Run("""
        said, api, modules = {}, {}, {}
        function say(...)
            local words = table.pack(...)
            for i = 1, words.n do words[i] = tostring(words[i]) end
            said[#said + 1] = table.concat(words, " ")
        end
        function sayer(name) return function(...) say(name, ...) end end
        conf = {
            vendor = { sum = function(a, b) return a + b, "more" end }, lua_logic_api = api,
            require_file = function(name) return modules[name] end, get_ui_name = string.lower,
            update = sayer("update"), message = sayer("message"), ondestroy = sayer("ondestroy"),
        }
        Native.LuaManager.Instance:Inject(conf)
        """);

    protected static LuaManager Manager => LuaManager.Instance;

    protected static object?[] Run(string chunk) => Manager.Env!.DoString(chunk);

    /// <summary>What the scripts have said since the last time.</summary>
    protected static List<string> Heard() =>
        ((LuaTable)Run("local lines = said said = {} return lines")[0]!).To<List<string>>()!;

    protected override void AfterShutDown() => LuaManager.DestroyInstance();
}
