namespace Wayfarer.Skills;

/// <summary>The path of one bullet: where it is, which way it faces and whether its flight is over.</summary>
public abstract partial class Trace
{
    public TraceTypeEnum type;
    public TraceStartData startData;
    public ILocatable? target;

    /// <summary>The length of the current flight, in seconds.</summary>
    public float lifeTime;
    public Bullet bullet = null!;

    /// <summary>The spin, in degrees a second.</summary>
    public int rotate;

    protected float _time;

    /// <summary>Where the bullet was a step ago, for the kinds that face along a curved path.</summary>
    protected Vector2 prevPos;

    public Vector2 position { get; protected set; }

    public Quaternion rotation { get; protected set; }

    public bool finished { get; protected set; }

    /// <summary>The trace of a bullet row; null for an unknown kind.</summary>
    public static Trace? CreateTrace(CfgTbBulletRow config, ILocatable? target)
    {
        Trace? trace = config.TraceType() switch
        {
            TraceTypeEnum.Line => new Trace_Line(),
            TraceTypeEnum.ParaCurve => new Trace_ParaCurve(),
            TraceTypeEnum.LineSegment => new Trace_LineSegment(),
            TraceTypeEnum.Boomerang => new Trace_Boomerang(),
            TraceTypeEnum.Sector => new Trace_Sector(),
            TraceTypeEnum.Bounce => new Trace_Bounce(),
            TraceTypeEnum.TargetPos => new Trace_TargetPos(),
            TraceTypeEnum.FollowMainTarget => new Trace_FollowMainTarget(),
            _ => null,
        };
        trace?.type = config.TraceType();
        trace?.Init(config);
        return trace;
    }

    public virtual void Init(CfgTbBulletRow config)
    {
        lifeTime = Rate.Seconds(config.live_time);
        rotate = config.bullet_rotation;
    }

    /// <summary>Starts a flight.</summary>
    public virtual void SetStartData(Bullet bullet, TraceStartData startData, ILocatable? target)
    {
        (this.bullet, this.startData, this.target) = (bullet, startData, target);
        position = startData.orgPos;
        rotation = startData.orgRotate;
        finished = false;
        _time = 0;
    }

    public virtual void OnUpdate(float deltaTime) => _time += deltaTime;

    public virtual void Rest() => _time = 0;

    /// <summary>From the start of the flight to the target's centre; nowhere when there is no target.</summary>
    protected Vector2 WayToTarget() => target is null ? Vector2.Zero : CentreOf(target) - startData.orgPos;

    protected void FlyStraight(float speed)
    {
        position = startData.orgPos + startData.moveDir * (_time * speed);
        SpinOrKeepFacing();
    }

    protected void SpinOrKeepFacing() => rotation = rotate == 0
        ? startData.orgRotate
        : Quaternion.AngleAxis(_time * rotate, Vector3.Forward) * startData.orgRotate;

    protected void SpinOrFaceAlongPath()
    {
        if (rotate != 0)
        {
            SpinOrKeepFacing();
            return;
        }

        rotation = Way.FacingAlong(position - prevPos);
        prevPos = position;
    }
}
