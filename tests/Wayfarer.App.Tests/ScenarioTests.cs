namespace Wayfarer.App.Tests;

/// <summary>
/// Plays every file of tests/scenarios headless, and a few in a window as well. The rows of one theory take turns, so
/// the plays are dealt out to a few classes, which run side by side.
/// </summary>
public abstract class ScenarioTests : AppTest
{
    private const int Hands = 4;

    private static readonly string[] PlayedInTheWindow = ["boot", "tour", "walk"];

    /// <summary>A scenario must pass whatever the seed, so each plays headless with more than one.</summary>
    private static readonly int[] Seeds = [1, 7];

    /// <summary>The plays of one hand. The long window plays are dealt first, so that they land in different hands.</summary>
    public static TheoryData<string, bool, int> Plays(int hand)
    {
        var headless = Directory.GetFiles(Repository.PathOf("tests/scenarios"), "*.lua")
            .Select(file => Path.GetFileNameWithoutExtension(file)).Order(StringComparer.Ordinal)
            .SelectMany(_ => Seeds, (name, seed) => (name, false, seed));
        var plays = PlayedInTheWindow.Select(name => (name, true, Seeds[0])).Concat(headless);
        var dealt = new TheoryData<string, bool, int>();
        foreach (var (name, inTheWindow, seed) in plays.Where((_, i) => i % Hands == hand))
            dealt.Add(name, inTheWindow, seed);
        return dealt;
    }

    protected void Passes(string name, bool inTheWindow, int seed)
    {
        string[] arguments = ["--data", DataFolder, "--seed", $"{seed}", "--scenario", ScenarioFile(name)];
        using var display = inTheWindow ? new VirtualDisplay() : null;
        using var game = inTheWindow
            ? new GameProcess([.. arguments, "--size", "270x480"], display!.Use)
            : new GameProcess([.. arguments, "--headless"]);
        Assert.True(game.WaitForExit() == 0, $"{name}.lua fails with --seed {seed}:\n{game.Tail()}");
    }
}

public sealed class FirstScenarioTests : ScenarioTests
{
    [Theory]
    [MemberData(nameof(Plays), 0)]
    public void Pass(string name, bool inTheWindow, int seed) => Passes(name, inTheWindow, seed);
}

public sealed class SecondScenarioTests : ScenarioTests
{
    [Theory]
    [MemberData(nameof(Plays), 1)]
    public void Pass(string name, bool inTheWindow, int seed) => Passes(name, inTheWindow, seed);
}

public sealed class ThirdScenarioTests : ScenarioTests
{
    [Theory]
    [MemberData(nameof(Plays), 2)]
    public void Pass(string name, bool inTheWindow, int seed) => Passes(name, inTheWindow, seed);
}

public sealed class FourthScenarioTests : ScenarioTests
{
    [Theory]
    [MemberData(nameof(Plays), 3)]
    public void Pass(string name, bool inTheWindow, int seed) => Passes(name, inTheWindow, seed);
}
