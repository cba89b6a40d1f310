using Framework;
using Wayfarer.Host.Lua;

namespace Wayfarer.App.Scenarios;

/// <summary>
/// A Lua coroutine that plays the game between its frames. It has a Lua state of its own, so it outlives a restart.
/// </summary>
internal sealed class Scenario : IDisposable
{
    private const string Prelude = "scenario.lua";
    private const string SharedStepsFolder = "tests/scenarios";

    private readonly LuaState _lua;
    private readonly ScenarioTools _tools;
    private readonly Func<bool> _resume;

    public Scenario(string file, GameRun game, ErrorLedger errors)
    {
        var source = File.ReadAllBytes(file);
        var surface = new ScriptSurface(
            typeof(GameFramework).Assembly, typeof(Engine).Assembly, typeof(Scenario).Assembly)
        {
            ImplicitNamespace = nameof(Wayfarer),

            // A scenario is a test, written beside the code, and may read its environment.
            OpensSystemLibraries = true,
        };
        _lua = new LuaState(surface);
        _tools = new ScenarioTools(_lua, game, errors);

        // A module beside the scenario comes first; the shared steps, such as "lib.objects", are found from anywhere.
        string[] folders =
        [
            Path.GetDirectoryName(Path.GetFullPath(file))!,
            .. Packing.TryFindCheckout() is { } checkout ? [Path.Combine(checkout, SharedStepsFolder)] : Array.Empty<string>(),
        ];
        _lua.AddLoader((ref module) =>
        {
            var relative = module.Replace('.', '/') + ".lua";
            return folders.Select(folder => Path.Combine(folder, relative)).FirstOrDefault(File.Exists) is { } path
                ? File.ReadAllBytes(path)
                : null;
        });

        using var prelude = new StreamReader(typeof(Scenario).Assembly.GetManifestResourceStream(Prelude)!);
        var start = (LuaFunction)_lua.DoString(prelude.ReadToEnd(), Prelude)[0]!;
        _resume = ((LuaFunction)start.Call(_tools, source, Path.GetFileName(file))[0]!).As<Func<bool>>();
    }

    public bool IsOver { get; private set; }

    public bool ExpectsQuit => _tools.ExpectsQuit;

    /// <summary>How the error that ends a failed scenario begins; no expected error excuses it.</summary>
    public const string FailureHeading = "The scenario failed: ";

    /// <summary>Lets it play until it waits for a frame. A failure is logged as an error and ends it.</summary>
    /// <returns>False once it is over.</returns>
    public bool Resume()
    {
        try
        {
            _lua.Tick();
            IsOver = !_resume();
        }
        catch (LuaException failure)
        {
            IsOver = true;
            Log.Error($"{FailureHeading}{failure.Message}");
            _tools.Screenshot("failure");
        }

        return !IsOver;
    }

    public void Dispose() => _lua.Dispose();
}
