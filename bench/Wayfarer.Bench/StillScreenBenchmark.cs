using System.Diagnostics;
using System.Globalization;
using Wayfarer.App;

namespace Wayfarer.Bench;

/// <summary>What the title screen costs while nothing on it changes, in a real window that runs in real time.</summary>
internal sealed class StillScreenBenchmark : IBenchmark
{
    // The start takes about a second; the rest is a margin for a busy machine.
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(6);
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(10);

    public string Name => "still";

    public void Run(Report report)
    {
        Packing.PackSampleIfChanged();
        var scratch = Directory.CreateTempSubdirectory("wayfarer-");
        var start = new ProcessStartInfo("dotnet", [PublishedGame.Program, "--data", scratch.FullName])
        {
            RedirectStandardOutput = true,
        };
        using var game = Process.Start(start)!;
        game.OutputDataReceived += (_, _) => { };
        game.BeginOutputReadLine();

        Thread.Sleep(Settling);
        var (cpuBefore, clock) = (game.TotalProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(Watched);
        game.Refresh();
        var share = (game.TotalProcessorTime - cpuBefore) / clock.Elapsed;
        var hasRun = !game.HasExited;
        Quit(game);
        scratch.Delete(recursive: true);

        if (!hasRun)
            Log.Error($"The game ended with exit code {game.ExitCode} before it could be watched.");
        report.AtMost("a still title screen in a window: share of one core", share * 100, 10, "%");
    }

    // As a player's window manager would close it, so that it ends in good order.
    private static void Quit(Process game)
    {
        using var signal = Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)]);
        signal.WaitForExit();
        game.WaitForExit();
    }
}
