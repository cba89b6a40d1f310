using Wayfarer.Host.Lua;
using Wayfarer.Scripting;

namespace Wayfarer.Game.Tests.Tables;

/// <summary>
/// Serves design tables from real Lua: the global <c>tables</c> holds a list of rows under each name.
/// </summary>
public abstract class TableTest : GameTest
{
    private const string Scripts = """
        tables, fetches = {}, 0
        local api = {}

        function api.GetLuaConfigTable(name, id)
            fetches = fetches + 1
            for _, row in ipairs(tables[name]) do
                if row.id == id then return row end
            end
        end

        function api.GetLUaConfigAllTable(name)
            fetches = fetches + 1
            return tables[name] and { #tables[name], tables[name] }
        end

        local function nothing() end
        return {
            vendor = {}, lua_logic_api = api,
            require_file = nothing, get_ui_name = nothing, update = nothing, message = nothing, ondestroy = nothing,
        }
        """;

    private readonly LuaState _lua;

    protected TableTest()
    {
        _lua = LuaManager.Instance.Env!;
        _lua.Global.Set("schema", Run(File.ReadAllText(Repository.PathOf("sample/scripts/config/schema.lua")))[0]);
        LuaManager.Instance.Inject((LuaTable)Run(Scripts)[0]!);
    }

    /// <summary>How often the client has asked for a row or a table.</summary>
    protected int Fetches => _lua.Global.Get<int>("fetches");

    protected object?[] Run(string source) => _lua.DoString(source);

    protected LuaTable Evaluate(string expression) => (LuaTable)Run($"return {expression}")[0]!;

    /// <summary>Serves rows that state only what matters; their other integers are 0.</summary>
    protected void Define(string table, string rows) =>
        Run($"tables.{table} = schema.define('{table}', {{ {rows} }}).rows");

    protected override void AfterShutDown() => _lua.Dispose();
}
