using System.Diagnostics;
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Lua;
using Wayfarer.Host.Text;
using Wayfarer.Host.Ui;
using Wayfarer.Scripting;

namespace Wayfarer.App.Scenarios;

/// <summary>What a scenario's vocabulary, in scenario.lua, needs from outside Lua.</summary>
public sealed class ScenarioTools
{
    private const int MaxTableDepth = 16;

    private readonly LuaState _lua;
    private readonly GameRun _game;
    private readonly ErrorLedger _errors;
    private readonly Stopwatch _realTime = Stopwatch.StartNew();

    internal ScenarioTools(LuaState lua, GameRun game, ErrorLedger errors) => (_lua, _game, _errors) = (lua, game, errors);

    public bool ExpectsQuit { get; set; }

    public bool HasWindow => _game.Window is not null;

    public string DataFolder => _game.Engine.DataFolder;

    /// <summary>The machine's seconds, which the stepped clock knows nothing of.</summary>
    public double RealSeconds => _realTime.Elapsed.TotalSeconds;

    public void Idle() => Thread.Sleep(1);

    public void ExpectError(string fragment) => _errors.Expect(fragment);

    public void Screenshot(string name)
    {
        if (_game.Window is not { } window)
            return;
        var folder = Directory.CreateDirectory(Path.Combine(DataFolder, "screenshots"));
        window.SaveScreenshot(Path.Combine(folder.FullName, $"{name}.png"));
    }

    /// <summary>Finds an active object as the host does, but takes "Name(Clone)" for "Name" and may skip levels.</summary>
    public SceneObject? Find(string path) => Find(Scenes.Roots, path.Split('/'));

    /// <summary>The first active object that shows a text holding the fragment.</summary>
    public SceneObject? FindText(string fragment) =>
        Subtrees(Scenes.Roots).FirstOrDefault(each => OwnText(each)?.Contains(fragment) ?? false);

    /// <summary>The first text on or below an object.</summary>
    public string? TextOf(SceneObject target) => Subtrees([target]).Select(OwnText).FirstOrDefault(text => text is not null);

    public Vector2 ScreenPointOf(SceneObject target)
    {
        var centre = target.Transform is RectTransform rect ? rect.TransformPoint(rect.Rect.Center) : target.Transform.Position;
        var camera = Canvas.Around(target.Transform) is { } canvas ? canvas.EventCamera : Camera.Main;
        return camera?.WorldToScreen(centre) ?? centre;
    }

    /// <summary>What keeps a press on the object's centre from reaching it, or null.</summary>
    public string? ObstacleTo(SceneObject target)
    {
        var point = ScreenPointOf(target);
        if (!new Rect(0, 0, Screen.Width, Screen.Height).Contains(point))
            return $"it is off the screen, at {point}";
        if (Canvas.Around(target.Transform) is null)
            return null;

        List<UiHit> hits = [];
        UiInput.HitTest(point, hits);
        if (hits is not [{ SceneObject.Transform: var front }, ..])
            return "nothing there takes presses";
        return front.IsChildOf(target.Transform) || target.Transform.IsChildOf(front) ? null : $"{front.Path} covers it";
    }

    /// <summary>Runs source text in the game's Lua state. Arguments and results travel as packed tables.</summary>
    public object? RunInGame(string source, LuaTable arguments)
    {
        var game = (LuaManager.HasInstance() ? LuaManager.Instance.Env : null)
            ?? throw new InvalidOperationException("The game has no Lua state just now: wait for its title first.");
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
        foreach (var (key, entry) in table.Pairs<object, object?>().Where(pair => pair.Key is not LuaHandle))
            copy.Set(key, Carry(entry, destination, depth + 1));
        return copy;
    }

    private static SceneObject? Find(IEnumerable<SceneObject> tops, string[] names) => Subtrees(tops)
        .Where(each => each.Name == names[0] || each.Name == $"{names[0]}(Clone)")
        .Select(each => names.Length == 1 ? each : Find(ChildrenOf(each), names[1..]))
        .FirstOrDefault(found => found is not null);

    private static IEnumerable<SceneObject> Subtrees(IEnumerable<SceneObject> tops)
    {
        var unvisited = new Stack<SceneObject>(tops.Reverse());
        while (unvisited.TryPop(out var next))
        {
            if (!next.IsActive)
                continue;
            yield return next;
            for (var i = next.Transform.ChildCount - 1; i >= 0; i--)
                unvisited.Push(next.Transform.GetChild(i).SceneObject);
        }
    }

    private static IEnumerable<SceneObject> ChildrenOf(SceneObject parent) =>
        Enumerable.Range(0, parent.Transform.ChildCount).Select(index => parent.Transform.GetChild(index).SceneObject);

    private static string? OwnText(SceneObject target) =>
        target.GetComponent<Label>()?.Text ?? target.GetComponent<WorldText>()?.Text;
}
