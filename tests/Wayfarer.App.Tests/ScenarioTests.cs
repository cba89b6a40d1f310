namespace Wayfarer.App.Tests;

public sealed class ScenarioTests : AppTest
{
    /// <summary>A scenario must pass whatever the seed, so each plays with more than one.</summary>
    private static readonly int[] Seeds = [1, 7];

    public static TheoryData<string, int> NamesAndSeeds
    {
        get
        {
            var cases = new TheoryData<string, int>();
            foreach (var file in Directory.GetFiles(Repository.PathOf("tests/scenarios"), "*.lua"))
            {
                foreach (var seed in Seeds)
                    cases.Add(Path.GetFileNameWithoutExtension(file), seed);
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(NamesAndSeeds))]
    public void PassesHeadless(string name, int seed)
    {
        using var game = new GameProcess(
            ["--data", DataFolder, "--seed", $"{seed}", "--scenario", ScenarioFile(name), "--headless"]);
        Assert.True(game.WaitForExit() == 0, $"{name}.lua fails with --seed {seed}:\n{game.Tail()}");
    }

    [Fact]
    public void AScenarioAnywhereFindsTheSharedStepsAndTargetsThePointsThatItIsGiven()
    {
        var scenario = Write("elsewhere/quit.lua", """
            local steps = require "lib.steps"
            steps.wait_for_title()
            local quit = point_of("Title/Quit")
            drag(quit, point_of(quit), 0.1)
            wait_for_text("Leave so soon?")
            press(point_of("Confirm/No"))
            wait_gone("Confirm")
            """);

        Play(scenario, "--headless");
    }

    [Fact]
    public void AScriptErrorShowsOnScreenUntilItIsDismissed()
    {
        var scenario = Write("errors.lua", """
            local steps = require "lib.steps"
            steps.wait_for_title()
            expect_error("the well is dry")
            game.eval("require('core.timers').after(0, function() error('the well is dry') end)")
            local message = text_of(wait_for("ScriptErrors/Panel/Message"))
            assert(message:find("the well is dry", 1, true), message)
            assert(message:find("stack traceback:", 1, true) and not message:find("   at ", 1, true), message)
            press("ScriptErrors/Panel/Dismiss")
            wait_gone("ScriptErrors/Panel")
            press("Title/Quit")
            wait_for_text("Leave so soon?")
            """);

        Play(scenario, "--headless", "--show-script-errors");
    }

    [Fact]
    public void TheSameSeedGivesTheSameRun()
    {
        Assert.Equal(SaveAfterAFight(), SaveAfterAFight());

        string SaveAfterAFight()
        {
            Play(ScenarioFile("battle"), "--headless");
            var save = File.ReadAllText(Path.Combine(DataFolder, "preferences.json"));
            Directory.Delete(DataFolder, recursive: true);
            return save;
        }
    }
}
