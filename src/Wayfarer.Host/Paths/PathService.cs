using System.Runtime.CompilerServices;

namespace Wayfarer.Host.Paths;

/// <summary>Holds the current graph and works through path requests, first come first served.</summary>
internal sealed class PathService
{
    // Counted in nodes rather than in time, so that a seeded run repeats exactly.
    private const int NodesPerFrame = 4000;

    private readonly ConditionalWeakTable<byte[], GridGraph> _parsed = [];
    private readonly Queue<PathRequest> _requests = [];
    private PathSearch? _search;

    public PathService() => Engine.Current.On(FramePhase.Completions, Work);

    public GridGraph? Graph { get; set; }

    public void Load(byte[] bytes) => Graph = _parsed.GetValue(bytes, GridGraphFormat.Read);

    public void Add(PathRequest request) => _requests.Enqueue(request);

    private void Work()
    {
        var budget = NodesPerFrame;
        while (budget > 0 && _requests.TryPeek(out var request) && request.Frame != Clock.Frame)
        {
            if (Search(request, ref budget) is { } result)
                Guarded.Run(_requests.Dequeue().Answer, result);
        }
    }

    private PathResult? Search(PathRequest request, ref int budget)
    {
        if (Graph is null)
            return new PathResult("No path graph is loaded.");
        if (_search?.Graph != Graph)
            _search = new PathSearch(Graph);
        return _search.Continue(request, ref budget);
    }
}
