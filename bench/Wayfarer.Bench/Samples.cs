using System.Diagnostics;

namespace Wayfarer.Bench;

/// <summary>The times and the managed allocation of repeated runs of one action.</summary>
internal sealed class Samples
{
    private readonly double[] _sortedMilliseconds;

    private Samples(double[] milliseconds, long bytes)
    {
        Array.Sort(milliseconds);
        _sortedMilliseconds = milliseconds;
        BytesPerRun = (double)bytes / milliseconds.Length;
    }

    public double BytesPerRun { get; }

    public double MedianMilliseconds => PercentileMilliseconds(50);

    public static Samples Take(int runs, Action action)
    {
        var milliseconds = new double[runs];
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            milliseconds[i] = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return new Samples(milliseconds, bytes);
    }

    /// <summary>Repeats the action until the runtime has had time to optimise it.</summary>
    public static void WarmUp(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < 1)
            action();
    }

    public double PercentileMilliseconds(double percent) =>
        _sortedMilliseconds[(int)Math.Round((_sortedMilliseconds.Length - 1) * percent / 100)];
}
