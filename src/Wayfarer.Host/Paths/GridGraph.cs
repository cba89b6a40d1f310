namespace Wayfarer.Host.Paths;

/// <summary>A rectangle of square nodes, row by row from the bottom left, each walkable or not and tagged.</summary>
public sealed class GridGraph
{
    public const int AnyTag = ~0;

    /// <summary>How far from a point, in world units, a node still counts as near it.</summary>
    public const float NearDistance = 100;

    private readonly byte[] _flags;
    private readonly Dictionary<int, Regions> _regionsByMargin = [];

    /// <param name="origin">The bottom left corner of the first node.</param>
    /// <param name="flags">One byte a node, from <see cref="GridNode.FlagsOf"/>.</param>
    public GridGraph(int width, int height, Vector2 origin, float nodeSize, ReadOnlySpan<byte> flags)
    {
        if (width <= 0 || height <= 0 || (long)width * height != flags.Length)
            throw new ArgumentException($"A grid of {width} x {height} cannot have {flags.Length} nodes.");
        if (nodeSize <= 0 || !float.IsFinite(nodeSize + origin.x + origin.y))
            throw new ArgumentException($"A grid cannot start at {origin} with nodes of size {nodeSize}.");
        if (flags.ContainsAnyExceptInRange((byte)0, GridNode.FlagsOf(walkable: true, GridNode.MaxTag)))
            throw new ArgumentException($"A node's tag is above {GridNode.MaxTag}.");

        (Width, Height, Origin, NodeSize) = (width, height, origin, nodeSize);
        _flags = flags.ToArray();
    }

    /// <summary>The graph on which paths are searched. Requests under way start again on a new one.</summary>
    public static GridGraph? Current
    {
        get => Engine.Service<PathService>().Graph;
        set => Engine.Service<PathService>().Graph = value;
    }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Origin { get; }

    public float NodeSize { get; }

    internal ReadOnlySpan<byte> Flags => _flags;

    /// <summary>Makes the graph in the bytes current. The same array is parsed only once.</summary>
    /// <exception cref="InvalidDataException">The bytes are no graph; the current one stays.</exception>
    public static void Load(byte[] bytes) => Engine.Service<PathService>().Load(bytes);

    public byte[] ToBytes() => GridGraphFormat.Write(this);

    public GridNode NodeAt(int column, int row)
    {
        var index = row * Width + column;
        return new GridNode(index, Origin + new Vector2(column + 0.5f, row + 0.5f) * NodeSize, _flags[index]);
    }

    /// <summary>The node nearest to a point, walkable or not.</summary>
    public GridNode? Nearest(Vector2 point) => Nearest(point, static _ => true);

    /// <summary>The nearest walkable node whose tag has its bit set in the mask.</summary>
    public GridNode? NearestWalkable(Vector2 point, int tagMask = AnyTag) =>
        Nearest(point, node => node.IsWalkable && (tagMask >> node.Tag & 1) != 0);

    internal GridNode NodeAt(int index) => NodeAt(index % Width, index / Width);

    /// <summary>Searches outwards, ring by ring, until no further ring can hold a nearer node.</summary>
    internal GridNode? Nearest(Vector2 point, Predicate<GridNode> accepts)
    {
        if (!point.IsFinite)
            return null;

        var column = Math.Clamp(Maths.FloorToInt((point.x - Origin.x) / NodeSize), 0, Width - 1);
        var row = Math.Clamp(Maths.FloorToInt((point.y - Origin.y) / NodeSize), 0, Height - 1);
        GridNode? best = null;
        var bestDistance = NearDistance;
        for (var ring = 0; ring < Math.Max(Width, Height) && (ring - 0.5f) * NodeSize < bestDistance; ring++)
        {
            for (var y = Math.Max(row - ring, 0); y <= Math.Min(row + ring, Height - 1); y++)
            {
                var stride = Math.Abs(y - row) == ring ? 1 : 2 * ring;
                for (var x = column - ring; x <= column + ring; x += stride)
                    Consider(x, y);
            }
        }

        return best;

        void Consider(int x, int y)
        {
            if (x < 0 || x >= Width)
                return;
            var node = NodeAt(x, y);
            var distance = Vector2.Distance(node.Position, point);
            if (distance < bestDistance && accepts(node))
                (best, bestDistance) = (node, distance);
        }
    }

    /// <summary>Where a unit of the given radius fits, and which of those places are connected.</summary>
    internal Regions RegionsFor(float radius)
    {
        // A unit on a node's centre has half a node to itself; beyond that it needs free rings around the node.
        var margin = Math.Clamp(Maths.CeilToInt(radius / NodeSize - 0.5f), 0, Math.Max(Width, Height));
        if (!_regionsByMargin.TryGetValue(margin, out var regions))
            _regionsByMargin[margin] = regions = new Regions(this, margin);
        return regions;
    }
}
