namespace Wayfarer.Host.Paths;

/// <summary>A path that was asked for in a given frame.</summary>
internal sealed record PathRequest(Vector2 From, Vector2 To, float Radius, Action<PathResult> Answer, int Frame);
