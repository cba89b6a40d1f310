namespace Wayfarer.Skills;

/// <summary>A series of lobs. The first takes half of the bullet's life, and the bounces share the rest.</summary>
public sealed class Trace_Bounce : Trace_ParaCurve
{
    public float firstRate = 0.5f;

    /// <summary>How far from the unit just hit the next one may be, in world units.</summary>
    public float bounceRange;
    public float maxLifeTime;
    public int maxBounceCount;

    private int _bounce;

    public override void Init(CfgTbBulletRow config)
    {
        base.Init(config);
        maxLifeTime = lifeTime;
        bounceRange = Rate.Units(config.Parameter(0));
        maxBounceCount = config.penetrate_value;
        _bounce = 0;
    }

    public override void SetStartData(Bullet bullet, TraceStartData startData, ILocatable? target)
    {
        lifeTime = GetNextLifeTime(_bounce++);
        base.SetStartData(bullet, startData, target);
    }

    public float GetNextLifeTime(int bounce) =>
        bounce == 0 ? firstRate * maxLifeTime : Rate.Per((1 - firstRate) * maxLifeTime, maxBounceCount);
}
