namespace Wayfarer.Skills;

/// <summary>A straight flight of a set length, at the speed that covers it in the bullet's life.</summary>
public class Trace_Line : Trace
{
    public float maxLength;
    public float speed;

    public override void Init(CfgTbBulletRow config)
    {
        base.Init(config);
        maxLength = Rate.Units(config.Parameter(0));
        speed = Rate.Per(maxLength, lifeTime);
    }

    public override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);
        FlyStraight(speed);
        finished = _time > lifeTime;
    }
}
