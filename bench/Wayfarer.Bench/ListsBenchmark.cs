/*
 * Compares a list of 100 items with one of 10,000, for each kind that ListRig offers. Measure
 * builds a new engine and list, scrolls to and fro, lets the list settle and then watches it at
 * rest. Run repeats the pair five times and reports the round with the middle time ratio, its
 * cells and resting figures included.
 */
using Wayfarer.Game.Tests.Ui;

namespace Wayfarer.Bench;

/// <summary>A recycling list must cost the same however long it is, and nothing at rest.</summary>
internal sealed class ListsBenchmark : IBenchmark
{
    private const int Short = 100;
    private const int Long = 10_000;
    private const int Frames = 2000;

    // Only some frames hand a cell on; a median over single frames would miss them.
    private const int FramesPerSample = 50;
    private const int Rounds = 5;
    private const float PixelsPerFrame = 37;
    /// <summary>
    /// 80 pitches is less than the 100 items of the short list, so both lists can follow the same
    /// path.
    /// </summary>
    private const float Travel = 80 * ListRig.Pitch;

    public string Name => "lists";

    public void Run(Report report)
    {
        foreach (var kind in Enum.GetValues<ListRig.Kind>())
        {
            Samples.WarmUp(() => Measure(kind, Short));

            // Taking turns lets both meet the same load on the machine.
            var (few, many) = Enumerable.Range(0, Rounds)
                .Select(_ => (Few: Measure(kind, Short), Many: Measure(kind, Long)))
                .OrderBy(round => round.Many.Milliseconds / round.Few.Milliseconds)
                .ElementAt(Rounds / 2);
            Report.Note($"{kind}: a scrolling frame with 100 items", few.Milliseconds, "ms");
            report.AtMost($"{kind}: 10,000 items against 100", many.Milliseconds / few.Milliseconds, 2, "x");
            report.AtMost($"{kind}: cells for 10,000 items, against those for 100", many.Cells, few.Cells, "");
            report.AtMost($"{kind}: allocation of a frame at rest", many.RestBytes, 0, "B");
            report.AtMost($"{kind}: callbacks at rest", many.RestCalls, 0, "");
        }
    }

    private static (double Milliseconds, int Cells, double RestBytes, int RestCalls) Measure(
        ListRig.Kind kind, int count)
    {
        using var engine = BenchEngine.Start();
        var rig = new ListRig(kind, count);
        var frame = () => engine.Step(BenchEngine.FrameSeconds);
        var travelled = 0f;
        // 40 samples of 50 frames each; the median is divided by 50 again below.
        var scrolling = Samples.Take(Frames / FramesPerSample, () =>
        {
            for (var i = 0; i < FramesPerSample; i++)
            {
                travelled += PixelsPerFrame;
                // Runs up to Travel and back: 0 gives 0, Travel gives Travel, one and a half times
                // Travel gives half of it, and twice Travel gives 0 again.
                rig.Scrolled = Travel - Math.Abs(travelled % (2 * Travel) - Travel);
                frame();
            }
        });

        // These samples are dropped. They let the last scroll settle before the fills are counted,
        // so later fills belong to the rest alone.
        Samples.Take(10, frame);
        var fills = rig.Fills;
        var resting = Samples.Take(Frames, frame);
        var milliseconds = scrolling.MedianMilliseconds / FramesPerSample;
        return (milliseconds, rig.Content.ChildCount, resting.BytesPerRun, rig.Fills - fills);
    }
}
