namespace Wayfarer.Host.Animation;

/// <summary>The blends of the values that tweens and clips change.</summary>
internal static class Blends
{
    public static readonly Blend<float> Number = new(Maths.LerpUnclamped, (from, to) => MathF.Abs(to - from));

    public static readonly Blend<Vector3> Vector = new(Vector3.LerpUnclamped, Vector3.Distance);

    /// <summary>Euler angles, each turning the shorter way round.</summary>
    public static readonly Blend<Vector3> Angles = new(
        (from, to, t) => from + ShortestTurn(from, to) * t,
        (from, to) => ShortestTurn(from, to).Length);

    public static readonly Blend<Color> Colour = new(Color.LerpUnclamped, (_, _) => 1);

    /// <summary>A straight line with parabolic hops of the given height on top.</summary>
    public static Blend<Vector3> Hops(float height, int count) => Vector with
    {
        Mix = (from, to, t) =>
        {
            var hop = t * Math.Max(count, 1) % 1;
            return Vector3.LerpUnclamped(from, to, t) + new Vector3(0, 4 * height * hop * (1 - hop), 0);
        },
    };

    private static Vector3 ShortestTurn(Vector3 from, Vector3 to) => new(
        MathF.IEEERemainder(to.x - from.x, 360),
        MathF.IEEERemainder(to.y - from.y, 360),
        MathF.IEEERemainder(to.z - from.z, 360));
}
