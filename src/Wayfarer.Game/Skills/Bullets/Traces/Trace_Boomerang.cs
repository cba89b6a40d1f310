namespace Wayfarer.Skills;

/// <summary>Slows to a stop at its range at half time, then speeds back to wherever its thrower has got to.</summary>
public sealed class Trace_Boomerang : Trace
{
    private const int Outward = 1;
    private const int Returning = 2;
    private const int Caught = 3;

    public float speed;
    public float accel;
    public float range;
    public int phase;

    public override void Init(CfgTbBulletRow config)
    {
        base.Init(config);
        range = Rate.Units(config.Parameter(0));
        speed = Rate.Per(range, lifeTime) * 4;
        accel = Rate.Per(Rate.Per(range * 8, lifeTime), lifeTime);
        phase = Outward;
    }

    public override void SetStartData(Bullet bullet, TraceStartData startData, ILocatable? target)
    {
        base.SetStartData(bullet, startData, target);
        phase = Outward;
    }

    public override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);
        if (phase == Outward)
            FlyOut();
        if (phase == Returning)
            FlyBack();
        SpinOrFaceAlongPath();
    }

    private void FlyOut()
    {
        position = startData.orgPos + startData.moveDir * (speed * _time - _time * (_time * (accel * 0.5f)));
        if (_time < lifeTime * 0.5f)
            return;

        // Whoever was hit on the way out can be hit again on the way back.
        bullet.ClearHitCache();
        phase = Returning;
    }

    private void FlyBack()
    {
        var far = startData.orgPos + startData.moveDir * range;
        var progress = Rate.Per(_time - lifeTime * 0.5f, lifeTime) * 2;
        position = far + (bullet.owner.owner.GetCenter() - far) * MathF.Min(progress * progress, 1);
        finished = lifeTime <= _time;
        if (finished)
            phase = Caught;
    }
}
