namespace Wayfarer.Skills;

/// <summary>
/// Stays where the target was. Its clock stands still, so it never spins and the bullet's life ends it.
/// </summary>
public sealed class Trace_TargetPos : Trace
{
    public override void OnUpdate(float deltaTime)
    {
        position = startData.orgPos;
        SpinOrKeepFacing();
        finished = _time >= lifeTime;
    }
}
