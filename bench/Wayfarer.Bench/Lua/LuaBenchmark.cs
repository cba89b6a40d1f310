/*
 * Measures calls between C# and Lua through the host's binding, against the same kind of call in
 * HandWrittenLua. MeasureCallsToHost runs Lua loops that call into C#; MeasureEntryPoint runs C#
 * loops that call a Lua function by name. Both hand a pair of actions to Measure, which expects
 * each action to make exactly Calls calls, lets the two take turns and limits time ratio and
 * allocation.
 */
using Wayfarer.Host.Lua;
using Wayfarer.Scripting;

namespace Wayfarer.Bench;

/// <summary>What a call across the script boundary costs, against one written by hand.</summary>
internal sealed class LuaBenchmark : IBenchmark
{
    private const int Calls = 20_000;
    private const int Rounds = 101;
    private const double AllowedRatio = 4;
    private const string EntryPoint = "check_npc_can_show";
    /// <summary>
    /// One table text serves both sides, so the same Lua function answers. The doubled braces stand
    /// for single ones.
    /// </summary>
    private const string EntryPoints = $"{{ {EntryPoint} = function(id) return id > 0 end }}";

    public string Name => "lua";

    public void Run(Report report)
    {
        using var byHand = new HandWrittenLua($"return {EntryPoints}");
        MeasureCallsToHost(report, byHand);
        MeasureEntryPoint(report, byHand);
    }

    private static void MeasureCallsToHost(Report report, HandWrittenLua byHand)
    {
        using var lua = new LuaState(new ScriptSurface(typeof(LuaSubject).Assembly, typeof(Vector2).Assembly));
        lua.Global.Set("Subject", typeof(LuaSubject));
        lua.Global.Set("subject", new LuaSubject());
        lua.Global.Set("vector", Vector2.Up);

        Compare("static call", "Subject.Add(i, 1)", "add(i, 1)");
        Compare("instance call", "subject:Plus(i)", "add(i, 1)");
        Compare("property read", "subject.Level", "add(i, 1)");
        Compare("vector in and out", "Subject.Double(vector)", "double(vector)");

        void Compare(string what, string bound, string raw)
        {
            // Compiled once, here, and then called as a delegate. The raw loop is compiled in each
            // run instead, a cost spread over 20,000 calls.
            var loop = ((LuaFunction)lua.DoString($"return function() {Loop(bound)} end")[0]!).As<Action>();
            var rawLoop = Loop(raw);
            Measure(report, what, loop, () => byHand.Run(rawLoop));
        }

        // The assignment makes any expression a valid statement; Lua would reject a bare property
        // read such as subject.Level.
        static string Loop(string expression) => $"for i = 1, {Calls} do local _ = {expression} end";
    }

    private static void MeasureEntryPoint(Report report, HandWrittenLua byHand)
    {
        var manager = LuaManager.Instance;
        // With two dollar signs only double braces are filled in, so the single ones remain as Lua
        // tables. The manager needs the injected table before its entry point can be called.
        manager.Env!.DoString($$"""
            Native.LuaManager.Instance:Inject({ vendor = {}, lua_logic_api = {{EntryPoints}},
                require_file = print, get_ui_name = print, update = print, message = print, ondestroy = print })
            """);
        Measure(
            report,
            "entry point by name",
            () =>
            {
                for (var i = 0; i < Calls; i++)
                    manager.CallLuaLogicApiFunction<int, bool>(EntryPoint, i);
            },
            () =>
            {
                for (var i = 0; i < Calls; i++)
                    byHand.CallEntryPoint(EntryPoint, i);
            });
        // The manager is a shared instance, so it is taken down once its measurement is over.
        LuaManager.DestroyInstance();
    }

    private static void Measure(Report report, string what, Action bound, Action raw)
    {
        Samples.WarmUp(bound);
        Samples.WarmUp(raw);

        // The two take turns, so that a busy machine slows both alike.
        var rounds = Enumerable.Range(0, Rounds)
            .Select(_ => (Bound: Samples.Take(1, bound), Raw: Samples.Take(1, raw)))
            .ToList();
        // Each side gets its own median over all rounds, so the two times may come from different
        // rounds.
        var boundTime = Median(rounds.Select(round => round.Bound.MedianMilliseconds));
        var rawTime = Median(rounds.Select(round => round.Raw.MedianMilliseconds));

        Report.Note(what, boundTime * 1e6 / Calls, "ns");
        report.AtMost($"{what}, against a hand-written call", boundTime / rawTime, AllowedRatio, "x");
        // A median of 0 needs at least 51 of the 101 rounds to allocate nothing, so a few stray
        // allocations do not fail the check.
        report.AtMost($"{what}, allocation", Median(rounds.Select(round => round.Bound.BytesPerRun)) / Calls, 0, "B");
    }

    /// <summary>
    /// Expects one figure for each round: of 101 sorted figures, index 50 is the middle.
    /// </summary>
    private static double Median(IEnumerable<double> figures) => figures.Order().ElementAt(Rounds / 2);
}
