namespace Wayfarer.Bench;

/// <summary>The errors and hangs of a soak. The first of each kind is printed with what led up to it.</summary>
internal sealed class Findings(FlakyDisk disk)
{
    private const int RememberedActs = 6;

    /// <summary>The loader answers with a failure until its next check, and so does whoever asked it.</summary>
    public const float SecondsOfAftermath = 6;

    private static readonly string[] LoadFailureReports = ["LoadAsset error, key: ", "地图数据加载失败"];

    private readonly Queue<string> _lastActs = [];
    private readonly HashSet<string> _printed = [];
    private float _aftermathEnds;

    public int FailedLoads { get; private set; }

    public int Errors { get; private set; }

    public int Hangs { get; private set; }

    public void NoteAct(string act)
    {
        _lastActs.Enqueue($"{Clock.RealTime:0.0} s {act}");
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
            Print(line);
        }
    }

    public void NoteHang(string state)
    {
        Hangs++;
        Print($"Stuck: {state}");
    }

    private void Print(string finding)
    {
        if (_printed.Add(finding))
            Console.Error.WriteLine($"At {Clock.RealTime:0.0} s: {finding}\n    {string.Join("\n    ", _lastActs)}");
    }
}
