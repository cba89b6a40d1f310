using System.Diagnostics;

namespace Wayfarer.Bench;

/// <summary>The times and the managed allocation of repeated runs of one action.</summary>
internal sealed class Samples
{
    private readonly double[] _sortedMilliseconds;

    // Runs in which the system gave the processor to another thread: on a busy machine, their time is mostly waiting.
    private readonly double[] _sortedSwitchedOut;
    private readonly double[] _sortedKeptCore;

    private Samples(double[] milliseconds, bool[] switchedOut, long bytes)
    {
        _sortedSwitchedOut = [.. milliseconds.Where((_, i) => switchedOut[i]).Order()];
        _sortedKeptCore = [.. milliseconds.Where((_, i) => !switchedOut[i]).Order()];
        Array.Sort(milliseconds);
        _sortedMilliseconds = milliseconds;
        BytesPerRun = (double)bytes / milliseconds.Length;
    }

    public double BytesPerRun { get; }

    public double MedianMilliseconds => PercentileMilliseconds(50);

    public static Samples Take(int runs, Action action)
    {
        var milliseconds = new double[runs];
        var switchedOut = new bool[runs];

        // The first count binds the C library, which allocates: that is not the action's.
        ThreadSwitches.Count();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < runs; i++)
        {
            var switches = ThreadSwitches.Count();
            var start = Stopwatch.GetTimestamp();
            action();
            milliseconds[i] = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
            switchedOut[i] = ThreadSwitches.Count() != switches;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return new Samples(milliseconds, switchedOut, bytes);
    }

    /// <summary>Repeats the action until the runtime has had time to optimise it.</summary>
    public static void WarmUp(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < 1)
            action();
    }

    public double PercentileMilliseconds(double percent) => Percentile(_sortedMilliseconds, percent);

    /// <summary>The same, of the runs in which the thread kept its processor throughout.</summary>
    public double PercentileMillisecondsOfKeptCore(double percent) => Percentile(_sortedKeptCore, percent);

    public int CountOver(double milliseconds) => CountOver(_sortedMilliseconds, milliseconds);

    /// <summary>The runs over a time in which the system gave the processor to another thread.</summary>
    public int CountSwitchedOutOver(double milliseconds) => CountOver(_sortedSwitchedOut, milliseconds);

    private static double Percentile(double[] sorted, double percent) =>
        sorted.Length == 0 ? double.NaN : sorted[(int)Math.Round((sorted.Length - 1) * percent / 100)];

    private static int CountOver(double[] sorted, double milliseconds) => sorted.Count(each => each > milliseconds);
}
