namespace Wayfarer.Battle;

/// <summary>
/// Works out the small extra velocities that keep party members off one another and, on the move, draw them to the
/// one in front. Each set is computed at most once a frame, so all members see the same snapshot.
/// </summary>
public class FlockCtrl
{
    /// <summary>The party's member list. The speeds are at the same positions.</summary>
    public List<ILocatable> flocks = [];

    public Vector2[] idleFlockSpeed = [];
    public Vector2[] moveFlockSpeeds = [];
    public long frameMove;
    public long frameIdle;

    public void Init(List<ILocatable> heros) => flocks = heros;

    public Vector2 GetIdleFlockSpeed(ILocatable iLocate)
    {
        if (frameIdle != Clock.Frame)
        {
            UpdateIdleFlockSpeed(Live.Scene.separationRange, Live.Scene.separation, Live.Scene.cohesion);
            frameIdle = Clock.Frame;
        }

        return SpeedOf(iLocate, idleFlockSpeed);
    }

    public Vector2 GetMoveFlockSpeed(ILocatable iLocate)
    {
        if (frameMove != Clock.Frame)
        {
            UpdateMoveFlockSpeed(Live.Scene.separationRange, Live.Scene.moveSeparation, Live.Scene.cohesion);
            frameMove = Clock.Frame;
        }

        return SpeedOf(iLocate, moveFlockSpeeds);
    }

    /// <summary>A standing party only spreads out: <paramref name="cohesion"/> plays no part.</summary>
    public void UpdateIdleFlockSpeed(float separationRange, float separation, float cohesion)
    {
        SetSize(flocks.Count);
        for (var i = 0; i < flocks.Count; i++)
        {
            if (flocks[i] is RumbleCharacterController member)
                idleFlockSpeed[i] = member.damageable.Dead ? Vector2.Zero : Push(member, separationRange, separation);
        }
    }

    public void UpdateMoveFlockSpeed(float separationRange, float separation, float cohesion)
    {
        SetSize(flocks.Count);
        var front = FrontMember();
        for (var i = 0; i < flocks.Count; i++)
        {
            if (flocks[i] is not RumbleCharacterController member)
                continue;

            moveFlockSpeeds[i] = member == front || member.damageable.Dead
                ? Vector2.Zero
                : Push(member, separationRange, separation) + Pull(member, front, cohesion);
        }
    }

    /// <summary>Grows the speed arrays; they never shrink.</summary>
    public void SetSize(int size)
    {
        if (idleFlockSpeed.Length < size)
            Array.Resize(ref idleFlockSpeed, size);
        if (moveFlockSpeeds.Length < size)
            Array.Resize(ref moveFlockSpeeds, size);
    }

    private static Vector2 Pull(RumbleCharacterController member, ILocatable? front, float cohesion)
    {
        if (front is null)
            return Vector2.Zero;

        (front.position - member.position).SimpleValues(out _, out var distance, out var direction);
        return direction * (distance * cohesion);
    }

    // The push from each living neighbour is the whole weight at no distance and fades to nothing at the range.
    private Vector2 Push(RumbleCharacterController member, float range, float weight)
    {
        var push = Vector2.Zero;
        var position = member.position;
        foreach (var other in flocks)
        {
            if (other == member || other is not RumbleCharacterController { damageable.Dead: false })
                continue;

            (other.position - position).SimpleValues(out _, out var distance, out var direction);
            if (distance < range)
                push += direction * (-(1 - distance / range) * weight);
        }

        return push;
    }

    private ILocatable? FrontMember()
    {
        ILocatable? front = null;
        var nearest = float.PositiveInfinity;
        foreach (var member in flocks)
        {
            if (member is not RumbleCharacterController { damageable.Dead: false })
                continue;

            var sqr = (member.position - Live.Lead.leadPoint).LengthSquared;
            if (sqr < nearest)
                (front, nearest) = (member, sqr);
        }

        return front;
    }

    // A member that joined after this frame's snapshot has no entry yet.
    private Vector2 SpeedOf(ILocatable member, Vector2[] speeds) =>
        flocks.IndexOf(member) is >= 0 and var at && at < speeds.Length ? speeds[at] : Vector2.Zero;
}
