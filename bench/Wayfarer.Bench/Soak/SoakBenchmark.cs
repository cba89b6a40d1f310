using Wayfarer.App;

namespace Wayfarer.Bench;

/// <summary>
/// An hour of random play on the sample, drawn in the window, while asset loads fail. SOAK_SEED chooses another hour.
/// </summary>
internal sealed class SoakBenchmark : IBenchmark
{
    /// <summary>A monkey would spend the hour in the prologue, whose road has to be walked to its end.</summary>
    private const int LastPrologueMinute = 2;

    private const int FirstCensusMinute = 10;

    /// <summary>A restart wipes much of what leaks, so each census follows a stretch without one.</summary>
    private const int LastRestartMinute = 40;

    private const int LastMinute = 60;
    private const int MostOvertimeMinutes = 10;
    private const int AllowedChangePercent = 10;
    private const int Megabyte = 1 << 20;

    public string Name => "soak";

    public void Run(Report report)
    {
        var seed = int.Parse(Environment.GetEnvironmentVariable("SOAK_SEED") ?? "1");
        var scratch = Directory.CreateTempSubdirectory("wayfarer-");
        var options = new PlayOptions
        {
            DataFolder = Path.Combine(scratch.FullName, "data"),
            ContentFolder = Path.Combine(scratch.FullName, "game"),
            Seed = seed,
            Frames = int.MaxValue,
        };
        try
        {
            Soak(options, new RandomSource(~seed), report);
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private static void Soak(PlayOptions options, RandomSource random, Report report)
    {
        var disk = new FlakyDisk(Packing.PackSampleIfChanged(), options.ContentFolder!, random);
        var findings = new Findings(disk);

        // Failed loads are logged as errors, so here it is for the findings to say which errors count.
        Log.Written -= report.HearLog;
        using (var game = new SoakedGame(options, disk, findings))
        {
            var monkey = new Monkey(game, findings, random);
            var tour = new Tour(game, findings);
            PlayUntil(LastPrologueMinute, game, monkey);
            game.LeaveWorld();
            game.Ask("skip_prologue");
            PlayUntil(FirstCensusMinute, game, monkey, mayRestart: false);
            tour.Take();
            var early = Census.Take(game);
            PlayUntil(LastRestartMinute, game, monkey);
            PlayUntil(LastMinute, game, monkey, mayRestart: false);
            tour.Take();
            var late = Census.Take(game);

            Report.Note($"presses, on {monkey.ControlsPressed} different controls", monkey.Presses, "");
            Report.Note($"maps seen ({string.Join(", ", monkey.MapsSeen)})", monkey.MapsSeen.Count, "");
            Report.Note("restarts", monkey.Restarts, "");
            Report.Note("failed loads", findings.FailedLoads, "");
            Report.Note("most resident memory in play", game.MostResidentBytes / Megabyte, "MB");
            foreach (var (before, after) in early.Zip(late))
                Compare(before, after, report);
        }

        report.AtMost("unexpected errors", findings.Errors, 0, "");
        report.AtMost("hangs", findings.Hangs, 0, "");
    }

    /// <summary>Ends in the world, with every file back in its place.</summary>
    private static void PlayUntil(int minute, SoakedGame game, Monkey monkey, bool mayRestart = true)
    {
        (game.LosesFiles, monkey.MayRestart) = (true, mayRestart);
        while (Clock.RealTime < minute * 60)
            monkey.Act();

        game.LosesFiles = false;
        game.Wait(Findings.SecondsOfAftermath);
        while (!game.IsInWorld && Clock.RealTime < (minute + MostOvertimeMinutes) * 60)
            monkey.Act();
    }

    private static void Compare(Tally before, Tally after, Report report)
    {
        var change = 100.0 * Math.Abs(after.Total - before.Total) / before.Total;
        report.AtMost($"{after.What}: change from {before.Total} to {after.Total}", change, AllowedChangePercent, "%");
        if (change > AllowedChangePercent)
            Console.WriteLine($"    {string.Join("\n    ", after.ChangesSince(before))}");
    }
}
