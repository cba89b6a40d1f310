namespace Wayfarer.Skills;

// Where a flight begins and which way it points. A bullet's picture points up when it is not turned.
public abstract partial class Trace
{
    private const int FanAngle = 1;
    private const int FullCircle = 360;

    /// <summary>How steeply a thrown bullet points upwards as it leaves.</summary>
    private const float ThrowSlope = 0.5f;

    /// <summary>The start of bullet <paramref name="index"/> of <paramref name="count"/>.</summary>
    /// <param name="shooter">The casting unit, or the bullet itself when it bounces.</param>
    /// <param name="target">Anything but a unit is aimed at by its position. With none, the bullet stays put.</param>
    public static TraceStartData GetStartData(
        ILocatable shooter, ILocatable? target, CfgTbBulletRow config, int index, int count)
    {
        var unit = shooter as RumbleCharacterController;
        var muzzle = unit?.view?.emitterList is [var first, ..] ? first : null;
        var origin = muzzle is null ? CentreOf(shooter) : (Vector2)muzzle.Position;
        var aim = target is null ? origin : unit is null ? target.position : CentreOf(target);
        var direction = (aim - origin).SimpleNormalized();
        return config.TraceType() switch
        {
            TraceTypeEnum.Line => new(origin, muzzle?.Rotation ?? Way.FacingAlong(direction), direction),
            TraceTypeEnum.ParaCurve or TraceTypeEnum.Bounce or TraceTypeEnum.Boomerang =>
                new(origin, muzzle?.Rotation ?? TurnUpTo(new Vector2(direction.x, ThrowSlope)), direction),
            TraceTypeEnum.LineSegment => Along(origin, direction),
            TraceTypeEnum.Sector => Along(origin, FanDirection(direction, config, index, count)),
            TraceTypeEnum.TargetPos => new(aim, Quaternion.Identity, Vector2.Zero),
            TraceTypeEnum.FollowMainTarget => new(target?.position ?? origin, Quaternion.Identity, Vector2.Zero),
            _ => default,
        };
    }

    /// <summary>The point of a thing that bullets leave from, aim at and hit.</summary>
    internal static Vector2 CentreOf(ILocatable thing) =>
        thing is RumbleCharacterController unit ? unit.GetCenter() : thing.position;

    private static Quaternion TurnUpTo(Vector2 direction) => Quaternion.FromTo(Vector3.Up, direction);

    private static TraceStartData Along(Vector2 origin, Vector2 direction) =>
        new(origin, Way.FacingAlong(direction), direction);

    private static Vector2 FanDirection(Vector2 middle, CfgTbBulletRow config, int index, int count)
    {
        if (count == 1)
            return middle;
        if (count < 1)
        {
            Log.Error("错误");
            return Vector2.Up;
        }

        // The two ends of a full circle are the same direction, so it has one gap more than an open fan.
        var spread = config.Parameter(FanAngle);
        var step = (float)spread / (spread == FullCircle ? count : count - 1);
        return Quaternion.AngleAxis(step * index - spread * 0.5f, Vector3.Forward) * (Vector3)middle;
    }
}
