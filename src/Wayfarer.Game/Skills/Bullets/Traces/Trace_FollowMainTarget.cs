namespace Wayfarer.Skills;

/// <summary>Sticks to the target. Its clock stands still, so it never spins and the bullet's life ends it.</summary>
public sealed class Trace_FollowMainTarget : Trace
{
    public override void OnUpdate(float deltaTime)
    {
        position = target?.position ?? position;
        SpinOrKeepFacing();
        finished = _time > lifeTime;
    }
}
