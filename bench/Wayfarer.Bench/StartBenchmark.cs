/*
 * Launches the published game seven times as a child process and measures how long each launch
 * takes to show its title. Run writes a Lua scenario that prints a marker line with the frame
 * count, and TimeToTitle reads the child's output until that line turns up. The launches share one
 * temporary data folder, so only the first finds it without saved data. The median goes against
 * the limit, and the first run is merely noted.
 */
using System.Diagnostics;
using Wayfarer.App;

namespace Wayfarer.Bench;

/// <summary>From the start of the process to the title screen, in a real window.</summary>
internal sealed class StartBenchmark : IBenchmark
{
    private const string Signal = "the title is up";

    public string Name => "start";

    public void Run(Report report)
    {
        Packing.PackSampleIfChanged();
        var scratch = Directory.CreateTempSubdirectory("wayfarer-");
        var scenario = Path.Combine(scratch.FullName, "title.lua");
        File.WriteAllText(scenario, $"""
            wait_for("Title")
            local frames = Native.Clock.Frame
            wait_frames({GameRun.ScenarioFramesPerPicture}) -- until it has been drawn
            print("{Signal}", frames)
            """);

        // ToList makes the launches happen here, one after another, while the folder still exists.
        var runs = Enumerable.Range(0, 7).Select(_ => TimeToTitle(scratch.FullName, scenario)).ToList();
        scratch.Delete(recursive: true);

        // An automated run does not wait for the display, as a player's does between its frames.
        var (seconds, frames) = runs.Order().ElementAt(runs.Count / 2);
        Report.Note("frames until the title", frames, "");
        // Order leaves the list itself as it was, so index 0 is still the first launch.
        Report.Note("the very first start, with an empty data folder", runs[0].Seconds + runs[0].Frames / 60.0, "s");
        report.AtMost("process start to title, median, with 1/60 s added a frame", seconds + frames / 60.0, 0.9, "s");
    }

    private static (double Seconds, int Frames) TimeToTitle(string dataFolder, string scenario)
    {
        var start = new ProcessStartInfo(
            "dotnet", [PublishedGame.Program, "--data", dataFolder, "--scenario", scenario])
        {
            RedirectStandardOutput = true,
        };
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        while (game.StandardOutput.ReadLine() is { } line)
        {
            // Lua's print puts a tab between its arguments, so the marker line splits into exactly
            // two fields; any other line is skipped.
            if (line.Split('\t') is not [Signal, var frames])
                continue;
            var seconds = clock.Elapsed.TotalSeconds;
            // The time is already taken, so shutting down is not counted. Draining the pipe first
            // keeps the child from blocking on a full one while this waits for its exit.
            game.StandardOutput.ReadToEnd();
            game.WaitForExit();
            if (game.ExitCode != 0)
                Log.Error($"The game ended with exit code {game.ExitCode}; its own errors are above.");
            return (seconds, int.Parse(frames));
        }

        throw new InvalidOperationException("The game never reached its title.");
    }
}
