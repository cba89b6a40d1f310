/*
 * Builds tweens that read and write a transform's properties through delegates, with the transform
 * as target. World and local moves differ only in the property used, and jumps reuse them with a
 * hopping blend. The height tween rereads the position at each write, so x and z stay free for
 * other changes.
 */
namespace Wayfarer.Host.Animation;

/// <summary>Tweens of a transform's position, scale and rotation.</summary>
public static class TransformTweens
{
    public static Tween TweenMove(this Transform target, Vector3 to, float duration) =>
        Move(target, to, duration, Blends.Vector);

    public static Tween TweenLocalMove(this Transform target, Vector3 to, float duration) =>
        LocalMove(target, to, duration, Blends.Vector);

    /// <summary>Changes the world height alone.</summary>
    public static Tween TweenMoveY(this Transform target, float to, float duration) => new ValueTween<float>(
        target,
        () => target.Position.y,
        y => target.Position = target.Position with { y = y },
        to,
        duration,
        Blends.Number);

    /// <summary>Moves at an even pace while hopping to the given height above the straight line.</summary>
    public static Tween TweenJump(this Transform target, Vector3 to, float height, int jumps, float duration) =>
        Move(target, to, duration, Blends.Hops(height, jumps)).WithEase(Ease.Linear);

    /// <summary>
    /// Linear replaces the default OutQuad, which would make early hops quicker than late ones.
    /// With height 2 and 2 jumps, a quarter of the way is the middle of the first hop, 2 above the
    /// line.
    /// </summary>
    public static Tween TweenLocalJump(this Transform target, Vector3 to, float height, int jumps, float duration) =>
        LocalMove(target, to, duration, Blends.Hops(height, jumps)).WithEase(Ease.Linear);

    public static Tween TweenScale(this Transform target, Vector3 to, float duration) => new ValueTween<Vector3>(
        target, () => target.LocalScale, scale => target.LocalScale = scale, to, duration, Blends.Vector);

    public static Tween TweenScale(this Transform target, float to, float duration) =>
        target.TweenScale(new Vector3(to, to, to), duration);

    /// <summary>Turns to the given Euler angles the shorter way round.</summary>
    public static Tween TweenRotate(this Transform target, Vector3 to, float duration) => new ValueTween<Vector3>(
        target, () => target.EulerAngles, angles => target.EulerAngles = angles, to, duration, Blends.Angles);

    /// <summary>
    /// From 350 to 10 degrees the blend adds 20 and ends at 370, rather than turning back through
    /// 340.
    /// </summary>
    public static Tween TweenLocalRotate(this Transform target, Vector3 to, float duration) => new ValueTween<Vector3>(
        target, () => target.LocalEulerAngles, angles => target.LocalEulerAngles = angles, to, duration, Blends.Angles);

    /// <summary>
    /// The blend alone decides the path; Hops keeps the distance of Vector, so a jump measures as
    /// its straight line.
    /// </summary>
    private static ValueTween<Vector3> Move(Transform target, Vector3 to, float duration, Blend<Vector3> blend) =>
        new ValueTween<Vector3>(target, () => target.Position, p => target.Position = p, to, duration, blend);

    private static ValueTween<Vector3> LocalMove(Transform target, Vector3 to, float duration, Blend<Vector3> blend) =>
        new ValueTween<Vector3>(target, () => target.LocalPosition, p => target.LocalPosition = p, to, duration, blend);
}
