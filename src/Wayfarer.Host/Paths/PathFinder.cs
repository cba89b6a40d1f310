namespace Wayfarer.Host.Paths;

/// <summary>Asks for paths on the current graph on behalf of one unit.</summary>
public sealed class PathFinder : Behaviour
{
    /// <summary>The room that the unit needs around its centre, in world units.</summary>
    public float Radius { get; set; }

    /// <summary>Answers in a later frame, always: also with a failure, and also if the unit has gone by then.</summary>
    public void Request(Vector2 from, Vector2 to, Action<PathResult> answer) =>
        Engine.Service<PathService>().Add(new PathRequest(from, to, Radius, answer, Clock.Frame));
}
