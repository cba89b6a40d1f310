namespace Wayfarer.Battle;

/// <summary>
/// Walks a unit towards a point: straight while the way is clear, along a path while terrain blocks it. It only sets
/// the unit's own velocity, and leaves stopping the unit to whoever gave the order.
/// </summary>
public class RumbleMoveCtrl
{
    /// <summary>Clear updates in a row after which a path is dropped.</summary>
    public const int MAX_DELAY_FRAME = 20;

    /// <summary>The squared distance within which a unit has arrived.</summary>
    public const float ArrivalSqr = 0.1f;

    private const float WayPointReachSqr = 0.2f;

    public static readonly int obstacleLayer = Layers.Of("Terrain");

    /// <summary>The path being followed; null while walking straight.</summary>
    public PathResult? path;

    // Used in turn, so that a finish callback can give the next order.
    private readonly MoveCmd[] _cmd = [new(), new()];
    private int _cmdIndex;
    private RumbleCharacterController _owner = null!;
    private bool _seeking;
    private int _curWayPoint;
    private int _releaseDelay;

    /// <summary>Whether terrain lies on a ray.</summary>
    public static bool DetectObstacle(Vector2 org, Vector2 dir, float dis) =>
        PhysicsQuery.RayHits(org, dir, dis, 1 << obstacleLayer);

    public void Init(RumbleCharacterController owner) => _owner = owner;

    /// <summary>Replaces the current order, whose callback is dropped, by a walk around obstacles.</summary>
    public void MoveTowards(Vector2 targetPos, float maxTime, Action? Onfinished) =>
        Order(targetPos, maxTime, Onfinished, simple: false);

    /// <summary>Replaces the current order, whose callback is dropped, by a straight walk.</summary>
    public void SimpleMoveTowards(Vector2 targetPos, float maxTime, Action? Onfinished) =>
        Order(targetPos, maxTime, Onfinished, simple: true);

    public void AbortMove() => _cmd[_cmdIndex].start = false;

    public void OnUpdate(float deltaTime)
    {
        var cmd = _cmd[_cmdIndex];
        if (!cmd.start)
            return;

        var way = Way.From(_owner, cmd.targetPos);
        if (cmd.simple)
            SimpleMove(way.Direction * _owner.moveSpeed);
        else
            Step(way, _owner.moveSpeed);

        cmd.timer += deltaTime;
        if (way.LengthSquared < ArrivalSqr || cmd.timer >= cmd.maxTime)
        {
            cmd.start = false;
            cmd.onFinished?.Invoke();
        }
    }

    /// <summary>Drops any path and sets a plain velocity.</summary>
    public void SimpleMove(Vector2 speed)
    {
        ReleasePath();
        _owner.SetInnerSpeed(speed);
    }

    /// <summary>One step towards a point that lies in the direction and at the squared distance given.</summary>
    public void MoveTowardsUpdate(Vector2 selfPos, Vector2 targetPos, Vector2 dir, float sqr, float moveSpeed)
    {
        if (DetectObstacle(selfPos, dir, MathF.Sqrt(sqr)))
        {
            _releaseDelay = 0;
            if (path is null && !_seeking)
                RequestPath(selfPos, targetPos);
        }
        else if (++_releaseDelay > MAX_DELAY_FRAME)
        {
            ReleasePath();
        }

        if (path is null)
            _owner.SetInnerSpeed(dir * moveSpeed);
        else
            FollowPath(path.Points, selfPos, moveSpeed);
    }

    public void Reset() => ReleasePath();

    public void ReleasePath()
    {
        path = null;
        _seeking = false;
        _curWayPoint = 0;
        _releaseDelay = 0;
    }

    /// <summary>Takes the answer to a path request. After a failure the next blocked step asks again.</summary>
    public void OnPathComplete(PathResult p)
    {
        _seeking = false;
        if (p.Failed)
            return;

        path = p;
        _curWayPoint = 0;
    }

    internal void Step(in Way way, float moveSpeed) =>
        MoveTowardsUpdate(way.Start, way.End, way.Direction, way.LengthSquared, moveSpeed);

    private void Order(Vector2 targetPos, float maxTime, Action? onFinished, bool simple)
    {
        AbortMove();
        _cmdIndex = 1 - _cmdIndex;
        var cmd = _cmd[_cmdIndex];
        cmd.targetPos = targetPos;
        cmd.onFinished = onFinished;
        cmd.maxTime = maxTime;
        cmd.timer = 0;
        cmd.simple = simple;
        cmd.start = true;
    }

    private void RequestPath(Vector2 from, Vector2 to)
    {
        if (_owner.view.seeker is not { } seeker)
        {
            Log.Warning(_owner.view.trans.SceneObject.Name + " 角色没有寻路Ai");
            return;
        }

        _seeking = true;
        seeker.Request(from, to, OnPathComplete);
    }

    private void FollowPath(IReadOnlyList<Vector2> points, Vector2 selfPos, float moveSpeed)
    {
        var last = points.Count - 1;
        while (_curWayPoint < last && (points[_curWayPoint] - selfPos).LengthSquared < WayPointReachSqr)
            _curWayPoint++;

        var ahead = points[_curWayPoint] - selfPos;
        if (_curWayPoint == last && ahead.LengthSquared < ArrivalSqr)
            ReleasePath();
        else
            _owner.SetInnerSpeed(ahead.SimpleNormalized() * moveSpeed);
    }
}
