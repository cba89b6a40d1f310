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
    public void AScriptErrorShowsOnScreenOverTheLaunchScreenUntilItIsDismissed()
    {
        // The launch screen stands over everything until the title has opened, and a script can fail meanwhile. A
        // handler that the host calls fails as the title's on_open does, with the host's exception around it. The
        // failures below leave the error's own text out, which would excuse them as the expected error.
        var scenario = Write("errors.lua", """
            local steps = require "lib.steps"
            steps.wait_for_title()
            local launch = Native.UILaunchLoading.OpenWin()
            game.eval([[
                local clicked = ...
                clicked:Clear()
                clicked:Add(function() error("the well is dry") end)
            ]], find("Title/Settings"):GetComponent("Button").Clicked)
            expect_error("the well is dry")
            Native.UiInput.Click(find("Title/Settings"))

            local message = text_of(wait_for("ScriptErrors/Panel/Message"))
            local shown = message:gsub("the well is dry", "(the error)")
            assert(message:find("^scenario:%d+: the well is dry\n"), shown)
            assert(message:find("stack traceback:", 1, true) and not message:find("   at ", 1, true), shown)
            press("ScriptErrors/Panel/Dismiss")
            wait_gone("ScriptErrors/Panel")
            launch:Close()
            wait_gone("UI_Launch_Loading")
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
