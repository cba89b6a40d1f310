using Wayfarer.Host.Lua.Tests.Subjects;

namespace Wayfarer.Host.Lua.Tests;

/// <summary>
/// A fresh state that sees the host and this assembly, with a <see cref="Probe"/> as the global "probe".
/// </summary>
public abstract class LuaTest : HostTest
{
    private static readonly ScriptSurface Surface = new(typeof(Probe).Assembly, typeof(HostObject).Assembly)
    {
        ImplicitNamespace = "Wayfarer",
        Filters = [member => member.Name == nameof(Probe.Filtered)],
    };

    protected LuaTest() => Lua.Global.Set("probe", Probe);

    protected LuaState Lua { get; } = new(Surface);

    protected Probe Probe { get; } = new();

    protected override void BeforeShutDown() => Lua.Dispose();

    /// <summary>Runs a chunk and joins its results, as Lua prints them, with spaces.</summary>
    protected string Run(string chunk) => (string)Lua.DoString($$"""
        local results = table.pack((function() {{chunk}} end)())
        for i = 1, results.n do results[i] = tostring(results[i]) end
        return table.concat(results, " ")
        """)[0]!;

    protected LuaTable Table(string expression) => (LuaTable)Lua.DoString($"return {expression}")[0]!;

    protected static void CollectManagedGarbage()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }
}
