/*
 * Runs the game in a real window on a private X display and acts on that window from outside, as a
 * user or a window manager would. In every test a VirtualDisplay is started first and handed to a
 * GameProcess through display.Use; the test then waits for a line of the game's output before it
 * touches the window. Results come back as printed text, or as screenshots read from the data
 * folder. Two tests go through DisturbSeededRun, which uses a marker file to tell the running
 * scenario that the disturbance is over.
 */
using System.Text.RegularExpressions;
using Wayfarer.Host.Drawing;

namespace Wayfarer.App.Tests;

public sealed class WindowTests : AppTest
{
    [Fact]
    public void ARealInstantClickPressesAButtonInALetterboxedWindow()
    {
        // The picture is 375 x 667, half the design size, between two bars.
        const int width = 575, height = 667, bar = 100;
        // The scenario prints where the button is but doesn't press it. It then waits without
        // limit for the dialog, which can come only from the click sent through the X server.
        var scenario = Write("click.lua", """
            wait_for("Title/Quit")
            wait(2)
            screenshot("before")
            local point = point_of("Title/Quit")
            print(("button at %d %d"):format(point.x // 1, point.y // 1))
            wait_for("Confirm", math.huge)
            wait(1)
            screenshot("after")
            """);
        // Declared before the game so that it is disposed after it: locals are disposed in reverse
        // order, and the game needs its display until it has ended.
        using var display = new VirtualDisplay();
        using var game = new GameProcess(
            ["--data", DataFolder, "--size", $"{width}x{height}", "--scenario", scenario], display.Use);
        game.WaitUntil(() => game.Output.Contains("button at"), "the title");

        var place = Regex.Match(game.Output, @"button at (\d+) (\d+)").Groups;
        // The scenario's point is in design units with y upwards, while the window counts pixels
        // from its top left corner. Halving gives picture pixels, the bar shifts x, and y is
        // flipped: a point at 300, 400 becomes 100 + 150 = 250 and 667 - 200 = 467.
        var (x, y) = (bar + int.Parse(place[1].Value) / 2, height - int.Parse(place[2].Value) / 2);
        display.XDoTool("mousemove", "--window", display.FindGameWindow(), $"{x}", $"{y}", "click", "1");
        game.AssertSucceeds();

        var (before, after) = (Picture("before"), Picture("after"));
        // The screenshot holds the picture without the bars: 575 - 2 * 100 = 375 pixels wide.
        Assert.Equal((375, height), (before.Width, before.Height));
        // Guards the next check, since a blank or single-coloured screenshot would tell nothing
        // about dimming.
        Assert.True(before.Pixels.ToArray().Distinct().Count() > 500, "The title should be a rich picture.");
        Assert.True(Brightness(after, 5, 5) < Brightness(before, 5, 5), "The dialog should dim what is behind it.");
    }

    [Fact]
    public void WindowsComingAndGoingOverASeededRunLeaveItsPointerWhereTheScenarioPutIt()
    {
        // A seeded run must depend on nothing but its seed and scenario, so the pointer event that
        // the cover causes may not replace the position set by move_to.
        var output = DisturbSeededRun(
            "move_to({ 100, 100 })",

            // The display's pointer rests in its middle, over the game's window.
            display => display.CoverForAMoment(),
            """
            wait(0.5)
            local point = Native.Pointer.Position
            print(("pointer at %d %d"):format(point.x // 1, point.y // 1))
            """);

        Assert.Contains("pointer at 100 100", output);
    }

    [Fact]
    public void ASeededRunHearsNothingOfItsWindowLosingTheFocusOrBeingMinimised()
    {
        // The listeners are set up inside the game by game.eval and gather into the global table
        // heard, which the report reads back later through game.eval too.
        var output = DisturbSeededRun(
            """
            game.eval([[
                local events = require("core.events")
                heard = {}
                for _, notice in ipairs({ "app_focused", "app_paused" }) do
                    events.on(notice, function(flag) heard[#heard + 1] = notice .. " " .. tostring(flag) end)
                end
            ]])
            """,
            display =>
            {
                // The window has the focus from the start, and tells of a change only once it has lasted a moment.
                var window = display.FindGameWindow();
                // The order matters: each pair undoes itself, so the window ends focused and
                // mapped, as it began.
                foreach (var change in new Action[]
                {
                    () => display.Focus(null), () => display.Focus(window),
                    () => display.Minimise(window, true), () => display.Minimise(window, false),
                })
                {
                    change();
                    // Without the pause a change would be undone before it had lasted long enough
                    // to be told, and the test would pass without proving anything.
                    Thread.Sleep(TimeSpan.FromSeconds(0.5));
                }
            },
            """print(("heard [%s]"):format(game.eval("return table.concat(heard, '; ')")))""");

        // Single also fails when the line is missing, so a report that never ran can't pass for
        // silence.
        var heard = output.Split('\n').Single(line => line.StartsWith("heard ", StringComparison.Ordinal));
        Assert.Equal("heard []", heard);
    }

    [Fact]
    public void ClosingTheWindowTearsDownOnce()
    {
        using var display = new VirtualDisplay();
        using var game = new GameProcess(["--verbose", "--data", DataFolder, "--size", "270x480"], display.Use);
        // Closing any earlier could end the game before its scripts are there to be torn down.
        game.WaitUntil(() => game.Output.Contains("Load: main"), "the scripts");

        display.Close(display.FindGameWindow());

        game.AssertSucceeds();
        // The scripts' farewell must appear exactly once; a second teardown would print it again.
        Assert.Single(Regex.Matches(game.Output, "游戏结束"));
        Assert.DoesNotContain("Error:", game.Output);
    }

    /// <summary>
    /// The sum of the three colour channels. The var pattern matches whatever it is given and only
    /// names the pixel, so the 0 is never answered.
    /// </summary>
    private static float Brightness(Texture picture, int x, int y) =>
        picture.GetPixel(x, y) is var c ? c.r + c.g + c.b : 0;

    private Texture Picture(string name) =>
        Texture.Decode(File.ReadAllBytes(Path.Combine(DataFolder, "screenshots", $"{name}.png")));

    /// <summary>
    /// Plays a seeded scenario in a window of a display of its own: at the title it runs <paramref name="prepare"/>,
    /// then waits while <paramref name="disturb"/> acts on the display from outside, then runs
    /// <paramref name="report"/>. Answers what the game printed.
    /// </summary>
    private string DisturbSeededRun(string prepare, Action<VirtualDisplay> disturb, string report)
    {
        // Polls for the marker file with io.open, because the scenario has no other word from the
        // test. The wait has no limit, as the disturbance takes real time.
        var scenario = Write("disturbed.lua", $$"""
            local function exists(path)
                local file = io.open(path)
                return file and file:close()
            end
            wait_for("Title/Quit")
            {{prepare}}
            print("disturb it now")
            wait_until(function() return exists(game.data_folder .. "/disturbed") end, "the disturbance", math.huge)
            {{report}}
            """);
        using var display = new VirtualDisplay();
        using var game = new GameProcess(
            ["--data", DataFolder, "--seed", "1", "--size", "270x480", "--scenario", scenario], display.Use);
        game.WaitUntil(() => game.Output.Contains("disturb it now"), "the title");
        disturb(display);
        // Written only after disturb has returned, so the report can't run while the display is
        // still being changed.
        File.WriteAllText(Path.Combine(DataFolder, "disturbed"), "");
        game.AssertSucceeds();
        return game.Output;
    }
}
