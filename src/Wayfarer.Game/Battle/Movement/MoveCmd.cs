namespace Wayfarer.Battle;

/// <summary>An order to walk to a point within a time limit.</summary>
public class MoveCmd
{
    public Vector2 targetPos;
    public Action? onFinished;
    public float maxTime;
    public float timer;

    /// <summary>Walk in a straight line, without path finding.</summary>
    public bool simple;

    /// <summary>The order is running.</summary>
    public bool start;
}
