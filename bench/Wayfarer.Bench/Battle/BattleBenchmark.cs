namespace Wayfarer.Bench;

/// <summary>A whole battle, headless, with its numbers, bars and art.</summary>
internal sealed class BattleBenchmark : IBenchmark
{
    private const int Frames = 3600;
    private const int Horde = 200;
    private const int GreatHorde = 800;
    private const int LeastBullets = 300;
    private const double SlowestFrame = 4;
    private const double Kilobyte = 1024;
    private const double Megabyte = 1024 * Kilobyte;

    public string Name => "battle";

    public void Run(Report report)
    {
        var usual = Fight(Horde, report);
        report.AtMost("median frame", usual.MedianMilliseconds, SlowestFrame, "ms");
        report.AtMost("99th percentile frame", usual.PercentileMilliseconds(99), SlowestFrame, "ms");
        NoteWaits(usual);
        report.AtMost("allocated in a frame", usual.BytesPerRun / Kilobyte, 64, "KB");
        report.AtMost("resident memory", Environment.WorkingSet / Megabyte, 250, "MB");

        var great = Fight(GreatHorde, report);
        Report.Note("median frame", great.MedianMilliseconds, "ms");

        // The runtime is still optimising the code during the first fight, which would flatter the ratio.
        var again = Fight(Horde, report);
        Report.Note("median frame", again.MedianMilliseconds, "ms");

        // The first fight's slowest frames count some in which the runtime was still compiling the code again; this
        // fight's are the battle's own.
        Report.Note("99th percentile frame", again.PercentileMilliseconds(99), "ms");
        NoteWaits(again);
        var quickest = Math.Min(usual.MedianMilliseconds, again.MedianMilliseconds);
        report.AtMost($"{GreatHorde} against {Horde}", great.MedianMilliseconds / quickest, 4.3, "x");
    }

    // Beside other work, a frame can be long only because the system ran another thread on its core meanwhile.
    private static void NoteWaits(Samples fight)
    {
        if (!ThreadSwitches.AreCounted)
            return;
        Report.Note($"frames over {SlowestFrame} ms", fight.CountOver(SlowestFrame), "");
        Report.Note("of them, frames in which the core went to another thread", fight.CountSwitchedOutOver(SlowestFrame),
            "");
        Report.Note("99th percentile of the frames that kept their core", fight.PercentileMillisecondsOfKeptCore(99),
            "ms");
    }

    private static Samples Fight(int monsters, Report report)
    {
        using var melee = new Melee(monsters);
        var bullets = 0.0;
        var samples = Samples.Take(Frames, () =>
        {
            melee.Frame();
            bullets += Melee.Bullets;
        });

        bullets /= Frames;
        Report.Note($"10 heroes against {monsters} monsters: bullets in flight, on average", bullets, "");
        if (bullets < LeastBullets || Melee.Poisoned < monsters)
            throw new InvalidOperationException($"The fight is too light: {Melee.Poisoned} monsters are poisoned.");
        return samples;
    }
}
