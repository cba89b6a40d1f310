/*
 * Labels each node with 0 if closed or else with the number of its connected area, so that
 * Connects needs only one comparison. The constructor marks the walkable nodes, closes one ring of
 * border nodes per step of margin, then flood-fills the rest. Numbering has to come last, or areas
 * joined only by too narrow a gap would share a number.
 */
namespace Wayfarer.Host.Paths;

/// <summary>Numbers the connected areas of a graph for units that need a margin of free nodes around them.</summary>
internal sealed class Regions
{
    private const int Closed = 0;
    private const int Unnumbered = -1;

    private readonly int _width;
    private readonly int _height;
    private readonly int[] _numbers;

    public Regions(GridGraph graph, int margin)
    {
        (_width, _height) = (graph.Width, graph.Height);
        _numbers = new int[graph.Flags.Length];
        for (var i = 0; i < _numbers.Length; i++)
            _numbers[i] = GridNode.IsWalkableIn(graph.Flags[i]) ? Unnumbered : Closed;
        for (var ring = 0; ring < margin; ring++)
            CloseBorders();
        NumberAreas();
    }

    public bool IsOpen(int index) => _numbers[index] != Closed;

    public bool IsOpen(int x, int y) => x >= 0 && x < _width && y >= 0 && y < _height && IsOpen(y * _width + x);

    /// <summary>
    /// Two closed nodes also compare equal, so check both with IsOpen first.
    /// </summary>
    public bool Connects(int from, int to) => _numbers[from] == _numbers[to];

    private void CloseBorders()
    {
        // The list is complete before any node closes, otherwise one ring would eat into the next.
        // Nodes off the grid count as closed: an open 5 by 5 grid keeps its middle 3 by 3.
        var border = Enumerable.Range(0, _numbers.Length)
            .Where(index => IsOpen(index) && !IsSurrounded(index % _width, index / _width))
            .ToList();
        foreach (var index in border)
            _numbers[index] = Closed;
    }

    private bool IsSurrounded(int x, int y)
    {
        for (var row = y - 1; row <= y + 1; row++)
        {
            if (!IsOpen(x - 1, row) || !IsOpen(x, row) || !IsOpen(x + 1, row))
                return false;
        }

        return true;
    }

    // As no corner is ever cut, a diagonal step connects nothing that two straight ones do not.
    private void NumberAreas()
    {
        var frontier = new Stack<int>();
        var number = 0;
        for (var seed = 0; seed < _numbers.Length; seed++)
        {
            if (_numbers[seed] != Unnumbered)
                continue;
            number++;
            Claim(seed % _width, seed / _width);
            while (frontier.TryPop(out var index))
            {
                var (y, x) = Math.DivRem(index, _width);
                Claim(x - 1, y);
                Claim(x + 1, y);
                Claim(x, y - 1);
                Claim(x, y + 1);
            }
        }

        void Claim(int x, int y)
        {
            var index = y * _width + x;
            // IsOpen goes first because an x off the row yields another row's index: at width 10,
            // (-1, 2) gives 19.
            if (!IsOpen(x, y) || _numbers[index] != Unnumbered)
                return;
            _numbers[index] = number;
            frontier.Push(index);
        }
    }
}
