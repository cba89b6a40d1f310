namespace Wayfarer.Bench;

/// <summary>The errors and hangs of a soak. The first of each kind is printed with what led up to it.</summary>
internal sealed class Findings(FlakyDisk disk)
{
    private const int RememberedActs = 500;
    private const int ShownActs = 12;

    /// <summary>The loader answers with a failure until its next check, and so does whoever asked it.</summary>
    public const float SecondsOfAftermath = 6;

    private static readonly string[] LoadFailureReports =
        ["LoadAsset error, key: ", "地图数据加载失败", "尝试同步加载一个还未加载的配表", "The word filter's table"];

    private readonly Queue<(float Time, string What)> _lastActs = [];
    private readonly HashSet<string> _printed = [];
    private float _aftermathEnds;

    public int FailedLoads { get; private set; }

    public int Errors { get; private set; }

    public int Hangs { get; private set; }

    public void NoteAct(string act)
    {
        _lastActs.Enqueue((Clock.RealTime, act));
        if (_lastActs.Count > RememberedActs)
            _lastActs.Dequeue();
    }

    public void NoteLine(Severity severity, string line)
    {
        if (severity == Severity.Warning && disk.Explains(line))
        {
            FailedLoads++;
            _aftermathEnds = Clock.RealTime + SecondsOfAftermath;
        }
        else if (severity == Severity.Error && Clock.RealTime < _aftermathEnds
            && Array.Exists(LoadFailureReports, line.Contains))
        {
            NoteAct(line);
        }
        else if (severity == Severity.Error)
        {
            Errors++;
            Print(line, Clock.RealTime);
        }
    }

    /// <summary>Printed with the acts that led into it, and the last ones that did not lead out of it.</summary>
    public void NoteHang(string state, float since)
    {
        Hangs++;
        var stuckAt = since + SecondsOfAftermath;
        if (Print($"Stuck: {state}", stuckAt))
        {
            Console.WriteLine("    and then, until it was found:");
            PrintActs(act => act.Time > stuckAt);
        }
    }

    private bool Print(string finding, float time)
    {
        if (!_printed.Add(finding))
            return false;

        Console.WriteLine($"  At {time:0.0} s: {finding}");
        PrintActs(act => act.Time <= time);
        return true;
    }

    private void PrintActs(Func<(float Time, string What), bool> isWanted)
    {
        foreach (var act in _lastActs.Where(isWanted).Distinct().TakeLast(ShownActs))
            Console.WriteLine($"    {act.Time:0.0} s {act.What}");
    }
}
