namespace Wayfarer.Skills;

/// <summary>A lob onto where the target was when the bullet was fired.</summary>
public class Trace_ParaCurve : Trace
{
    /// <summary>The height of the arc, in world units.</summary>
    public const float hightOffset = 3;

    /// <summary>The share of that height over the flight: a long rise and a shorter fall.</summary>
    public static readonly Curve curve = new(
        new CurveKey(0, 0, OutWeight: 0), new CurveKey(0.6f, 1), new CurveKey(1, 0, InWeight: 0));

    public float baseSpeed = 10;
    public Vector2 targetPos;
    public Vector2 forwardSpeed;

    /// <summary>1 in flight, 2 after landing.</summary>
    public int phase;

    private const int Flying = 1;
    private const int Landed = 2;

    public override void SetStartData(Bullet bullet, TraceStartData startData, ILocatable? target)
    {
        base.SetStartData(bullet, startData, target);
        var way = WayToTarget();
        targetPos = target is null ? startData.orgPos : CentreOf(target);
        baseSpeed = Rate.Per(way.Length, lifeTime);
        forwardSpeed = way.Normalized * baseSpeed;
        phase = Flying;
        prevPos = startData.orgPos;
    }

    public override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);
        if (phase != Flying)
            return;

        position = lifeTime <= 0
            ? targetPos
            : startData.orgPos + forwardSpeed * _time + Vector2.Up * (curve.Evaluate(_time / lifeTime) * hightOffset);
        SpinOrFaceAlongPath();
        finished = _time >= lifeTime;
        if (finished)
            phase = Landed;
    }
}
