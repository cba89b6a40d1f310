namespace Wayfarer.Bench;

/// <summary>Prints each figure beside its target and remembers whether any missed.</summary>
internal sealed class Report
{
    private readonly HashSet<string> _errors = [];
    private readonly Lock _lock = new();

    public int Misses { get; private set; }

    public void AtMost(string what, double figure, double target, string unit)
    {
        var met = figure <= target;
        if (!met)
        {
            lock (_lock)
                Misses++;
        }

        Console.WriteLine($"{Row(what, figure, unit)}  target {target,8:0.###}  {(met ? "ok" : "MISSED")}");
    }

    /// <summary>Prints a figure that has no target of its own, such as one side of a ratio.</summary>
    public static void Note(string what, double figure, string unit) => Console.WriteLine(Row(what, figure, unit));

    /// <summary>
    /// Counts a logged error as a miss: the figures of a run that went wrong mean nothing. Errors may come from the
    /// game's other threads.
    /// </summary>
    public void HearLog(Severity severity, string text)
    {
        if (severity != Severity.Error)
            return;
        lock (_lock)
        {
            if (!_errors.Add(text))
                return;
            Misses++;
        }

        Console.WriteLine($"  FAILED with a logged error: {text}");
    }

    private static string Row(string what, double figure, string unit) => $"  {what,-62}{figure,12:0.###} {unit,-7}";
}
