namespace Wayfarer.App.Tests;

/// <summary>What the scenario runner offers besides playing the files of tests/scenarios.</summary>
public sealed class ScenarioRunTests : AppTest
{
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
