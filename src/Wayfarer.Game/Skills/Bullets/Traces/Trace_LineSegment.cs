namespace Wayfarer.Skills;

/// <summary>A straight flight at a set speed to where the target was when the bullet was fired.</summary>
public sealed class Trace_LineSegment : Trace
{
    public float speed;

    public override void Init(CfgTbBulletRow config)
    {
        base.Init(config);
        speed = Rate.Units(config.Parameter(0));
    }

    public override void SetStartData(Bullet bullet, TraceStartData startData, ILocatable? target)
    {
        base.SetStartData(bullet, startData, target);

        // With no speed the flight is endless, and the bullet's own life time ends it.
        var distance = WayToTarget().Length;
        lifeTime = distance == 0 ? 0 : distance / speed;
    }

    public override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);
        finished = _time >= lifeTime;
        if (!finished)
            FlyStraight(speed);
    }
}
