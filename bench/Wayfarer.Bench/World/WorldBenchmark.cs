/*
 * Runs a Journey over a small and a large map and compares their frame times, then switches maps
 * repeatedly and compares two censuses. Cross yields the samples for one map size, from which Run
 * takes the ratio of medians and the slowest frames. SwitchBackAndForth reports each count of the
 * census against a limit of zero difference.
 */
namespace Wayfarer.Bench;

/// <summary>Streaming: a frame must not depend on the size of the map, and a map switch must leave nothing.</summary>
internal sealed class WorldBenchmark : IBenchmark
{
    private const int SmallSide = 4;
    private const int LargeSide = 32;
    private const int FewSwitches = 2;
    private const int ManySwitches = 20;
    private const double Kilobyte = 1024;

    public string Name => "world";

    public void Run(Report report)
    {
        var small = Cross(SmallSide, report);
        var large = Cross(LargeSide, report);
        report.AtMost("median frame, large against small", large.MedianMilliseconds / small.MedianMilliseconds, 2, "x");
        report.AtMost("99th percentile frame on the large map", large.PercentileMilliseconds(99), 8, "ms");
        SwitchBackAndForth(report);
    }

    private static Samples Cross(int side, Report report)
    {
        using var journey = new Journey(side);
        // A warm-up outside the samples, of the same number of frames for either size.
        journey.Walk(Journey.FramesToCross(SmallSide) * 4);

        // Both walks are equally long, so the small map is crossed many times.
        var (frames, live) = (Journey.FramesToCross(LargeSide), 0.0);
        var samples = Samples.Take(frames, () =>
        {
            journey.Walk(frames: 1);
            live += Journey.LiveObjects;
        });
        // Counts turns since the journey began, warm-up included. Without a single one the party
        // was stuck, and the figures would describe standing still.
        if (journey.Crossings == 0)
            throw new InvalidOperationException("The party never reached the far corner of the map.");

        var map = $"{side} x {side} blocks";
        Report.Note($"{map}: objects in view, on average", live / frames, "");
        Report.Note($"{map}: median frame", samples.MedianMilliseconds, "ms");
        Report.Note($"{map}: allocated in a frame", samples.BytesPerRun / Kilobyte, "KB");
        return samples;
    }

    private static void SwitchBackAndForth(Report report)
    {
        using var journey = new Journey(SmallSide);
        journey.SwitchMaps(FewSwitches);
        // The first switches load what both maps need, so that it is in both censuses. Both
        // counts, 2 and then 18 more, are even, so each census is taken on the same map.
        var before = journey.TakeCensus();
        journey.SwitchMaps(ManySwitches - FewSwitches);
        foreach (var (what, count) in journey.TakeCensus())
        {
            Report.Note($"{what} after {FewSwitches} map switches", before[what], "");
            // The absolute value makes a loss count as much as a growth.
            report.AtMost($"{what}: difference after {ManySwitches}", Math.Abs(count - before[what]), 0, "");
        }
    }
}
