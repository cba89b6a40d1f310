/*
 * Gives a scenario's Lua code its reach into the running game, the error ledger and the real
 * clock. The scenario and the game have separate Lua states, so RunInGame copies the arguments
 * into the game's state, runs the text there and copies the results back through Carry.
 */
using System.Diagnostics;
using Wayfarer.Host.Lua;
using Wayfarer.Scripting;

namespace Wayfarer.App.Scenarios;

/// <summary>What a scenario's vocabulary, in scenario.lua, needs from outside Lua.</summary>
public sealed class ScenarioTools
{
    /// <summary>
    /// Counted from 0 for the outermost table, so 17 levels are copied; this also ends the walk
    /// through a table that contains itself.
    /// </summary>
    private const int MaxTableDepth = 16;

    private readonly LuaState _lua;
    private readonly GameRun _game;
    private readonly ErrorLedger _errors;
    private readonly Stopwatch _realTime = Stopwatch.StartNew();

    internal ScenarioTools(LuaState lua, GameRun game, ErrorLedger errors) =>
        (_lua, _game, _errors) = (lua, game, errors);

    /// <summary>
    /// While false, a game that ends before its scenario is logged as an error by Player.
    /// </summary>
    public bool ExpectsQuit { get; set; }

    public bool HasWindow => _game.Window is not null;

    public string DataFolder => _game.Engine.DataFolder;

    /// <summary>The machine's seconds, which the stepped clock knows nothing of.</summary>
    public double RealSeconds => _realTime.Elapsed.TotalSeconds;

    public void Idle() => Thread.Sleep(1);

    public void ExpectError(string fragment) => _errors.Expect(fragment);

    public void Screenshot(string name)
    {
        // A headless run takes no picture and carries on.
        if (_game.Window is not { } window)
            return;
        var folder = Directory.CreateDirectory(Path.Combine(DataFolder, "screenshots"));
        window.SaveScreenshot(Path.Combine(folder.FullName, $"{name}.png"));
    }

    /// <summary>Runs source text in the game's Lua state. Arguments and results travel as packed tables.</summary>
    public object? RunInGame(string source, LuaTable arguments)
    {
        var game = (LuaManager.HasInstance() ? LuaManager.Instance.Env : null)
            ?? throw new InvalidOperationException("The game has no Lua state just now: wait for its title first.");
        // The count n keeps nils in place both ways: "return 1, nil" packs with n = 2. The line
        // break keeps a closing comment in the source from swallowing "end".
        var chunk = $"local a = ...; return table.pack((function(...) {source}\nend)(table.unpack(a, 1, a.n)))";
        using var function = game.Load(System.Text.Encoding.UTF8.GetBytes(chunk), "scenario");
        return Carry(function.Call(Carry(arguments, game, 0)) is [var results, ..] ? results : null, _lua, 0);
    }

    /// <summary>Copies a value into another Lua state. Functions stay behind.</summary>
    private static object? Carry(object? value, LuaState destination, int depth)
    {
        if (value is not LuaTable table || depth > MaxTableDepth)
            return value is LuaHandle ? null : value;

        var copy = destination.NewTable();
        // An entry whose key is a handle is dropped whole, as that key belongs to the source
        // state.
        foreach (var (key, entry) in table.Pairs<object, object?>().Where(pair => pair.Key is not LuaHandle))
            copy.Set(key, Carry(entry, destination, depth + 1));
        return copy;
    }
}
