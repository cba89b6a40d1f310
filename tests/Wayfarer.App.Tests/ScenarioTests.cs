namespace Wayfarer.App.Tests;

/// <summary>
/// Plays every file of tests/scenarios headless, and a few in a window as well. The rows of one theory take turns, so
/// the plays are dealt out to a few classes, which run side by side.
/// </summary>
public abstract class ScenarioTests : AppTest
{
    private const int Hands = 4;

    private static readonly string[] PlayedInTheWindow = ["boot", "tour", "walk"];

    /// <summary>The plays of one hand. The long window plays are dealt first, so that they land in different hands.</summary>
    public static TheoryData<string, bool> Plays(int hand)
    {
        var headless = Directory.GetFiles(Repository.PathOf("tests/scenarios"), "*.lua")
            .Select(file => Path.GetFileNameWithoutExtension(file)).Order(StringComparer.Ordinal);
        var plays = PlayedInTheWindow.Select(name => (name, true)).Concat(headless.Select(name => (name, false)));
        var dealt = new TheoryData<string, bool>();
        foreach (var (name, inTheWindow) in plays.Where((_, i) => i % Hands == hand))
            dealt.Add(name, inTheWindow);
        return dealt;
    }

    protected void Passes(string name, bool inTheWindow)
    {
        if (!inTheWindow)
        {
            Play(ScenarioFile(name), "--headless");
            return;
        }

        using var display = new VirtualDisplay();
        using var game = new GameProcess(
            ["--data", DataFolder, "--seed", "1", "--size", "270x480", "--scenario", ScenarioFile(name)], display.Use);
        game.AssertSucceeds();
    }
}

public sealed class FirstScenarioTests : ScenarioTests
{
    [Theory]
    [MemberData(nameof(Plays), 0)]
    public void Pass(string name, bool inTheWindow) => Passes(name, inTheWindow);
}

public sealed class SecondScenarioTests : ScenarioTests
{
    [Theory]
    [MemberData(nameof(Plays), 1)]
    public void Pass(string name, bool inTheWindow) => Passes(name, inTheWindow);
}

public sealed class ThirdScenarioTests : ScenarioTests
{
    [Theory]
    [MemberData(nameof(Plays), 2)]
    public void Pass(string name, bool inTheWindow) => Passes(name, inTheWindow);
}

public sealed class FourthScenarioTests : ScenarioTests
{
    [Theory]
    [MemberData(nameof(Plays), 3)]
    public void Pass(string name, bool inTheWindow) => Passes(name, inTheWindow);
}
