namespace Wayfarer.Host.Paths;

/// <summary>A best-first search over one graph that can be put down and taken up again in the next frame.</summary>
internal sealed class PathSearch(GridGraph graph)
{
    private const int StraightCost = 100;
    private const int DiagonalCost = 141;
    private const int NoNode = -1;

    private readonly Visit[] _visits = new Visit[graph.Flags.Length];

    // Of two equally good nodes the one nearer the goal goes first, which saves flooding open ground.
    private readonly PriorityQueue<int, (int Total, int Remaining)> _open = new();
    private PathRequest? _request;
    private Regions _regions = null!;
    private int _searchNumber;
    private int _goal;

    public GridGraph Graph => graph;

    /// <summary>Works on the request, starting it if it is new. Answers null when the budget runs out first.</summary>
    public PathResult? Continue(PathRequest request, ref int budget)
    {
        if (!ReferenceEquals(request, _request) && Start(request) is { } failure)
            return failure;

        while (budget > 0)
        {
            // Start and goal are connected, so the queue cannot run dry.
            var node = _open.Dequeue();
            if (node == _goal)
            {
                // A request holds its asker, and through it a whole world that may have been left by now.
                _request = null;
                return new PathResult(TraceBack(request));
            }

            if (_visits[node].IsSettled)
                continue;
            Expand(node);
            budget--;
        }

        return null;
    }

    private PathResult? Start(PathRequest request)
    {
        _regions = graph.RegionsFor(request.Radius);
        if (NearestOpen(request.From) is not { } start || NearestOpen(request.To) is not { } goal)
            return new PathResult($"There is nowhere to stand near {request.From} or near {request.To}.");
        if (!_regions.Connects(start.Index, goal.Index))
            return new PathResult($"There is no way from {request.From} to {request.To}.");

        _request = request;
        _goal = goal.Index;
        _searchNumber++;
        _open.Clear();
        Reach(start.Index, NoNode, cost: 0);
        return null;
    }

    private GridNode? NearestOpen(Vector2 point) => graph.Nearest(point, node => _regions.IsOpen(node.Index));

    private void Expand(int node)
    {
        _visits[node].IsSettled = true;
        var (y, x) = Math.DivRem(node, graph.Width);
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                // For a diagonal step the last two are the corners that must not be cut.
                if (_regions.IsOpen(x + dx, y + dy) && _regions.IsOpen(x + dx, y) && _regions.IsOpen(x, y + dy))
                    Reach(node + dy * graph.Width + dx, node, _visits[node].Cost + CostOf(dx, dy));
            }
        }
    }

    private void Reach(int node, int from, int cost)
    {
        ref var visit = ref _visits[node];
        if (visit.SearchNumber == _searchNumber && visit.Cost <= cost)
            return;
        visit = new Visit(_searchNumber, from, cost, IsSettled: false);
        var remaining = CostOf(_goal % graph.Width - node % graph.Width, _goal / graph.Width - node / graph.Width);
        _open.Enqueue(node, (cost + remaining, remaining));
    }

    private static int CostOf(int dx, int dy)
    {
        var (across, along) = (Math.Abs(dx), Math.Abs(dy));
        return DiagonalCost * Math.Min(across, along) + StraightCost * Math.Abs(across - along);
    }

    /// <summary>The nodes at which the way turns. The unit's own is left out, lest it walk back.</summary>
    private List<Vector2> TraceBack(PathRequest request)
    {
        List<Vector2> points = [Covers(_goal, request.To) ? request.To : graph.NodeAt(_goal).Position];
        for (int next = _goal, node = _visits[next].From; node != NoNode; next = node, node = _visits[node].From)
        {
            var previous = _visits[node].From;
            var isWayPoint = previous == NoNode ? !Covers(node, request.From) : next - node != node - previous;
            if (isWayPoint)
                points.Add(graph.NodeAt(node).Position);
        }

        points.Reverse();
        return points;
    }

    private bool Covers(int node, Vector2 point)
    {
        var offset = point - graph.NodeAt(node).Position;
        return Math.Max(Math.Abs(offset.x), Math.Abs(offset.y)) <= graph.NodeSize / 2;
    }

    private record struct Visit(int SearchNumber, int From, int Cost, bool IsSettled);
}
