namespace Wayfarer.Host.Paths;

/// <summary>The answer to a path request: the points to walk to in turn, or why there are none.</summary>
public sealed class PathResult
{
    internal PathResult(IReadOnlyList<Vector2> points) => Points = points;

    internal PathResult(string error) : this([]) => Error = error;

    /// <summary>Empty only on failure. The last is the goal, or the nearest place to stand.</summary>
    public IReadOnlyList<Vector2> Points { get; }

    public string? Error { get; }

    public bool Failed => Error is not null;
}
