namespace Wayfarer.Ui;

/// <summary>The press animation of buttons, on a canvas and in the world.</summary>
internal static class Squeeze
{
    public const float DefaultScale = 0.9f;
    public const float DefaultSeconds = 0.02f;
    public const float DefaultReturnSeconds = 0.01f;

    public static Vector3 DefaultLift => new(0f, 10f, 0f);

    /// <summary>Scales a transform and, if a position is given, moves it there meanwhile.</summary>
    public static Sequence Start(Transform target, Vector3 scale, Vector3? position, float seconds, Ease ease)
    {
        var sequence = Tweens.Sequence().Append(target.TweenScale(scale, seconds).WithEase(ease));
        if (position is { } destination)
            sequence.Join(target.TweenLocalMove(destination, seconds).WithEase(ease));
        return sequence;
    }

    /// <summary>Jumps to the end of a running animation and returns to the rest scale.</summary>
    public static void Finish(Sequence? running, Transform target, Vector3 restScale)
    {
        running?.Complete();
        target.LocalScale = restScale;
    }
}
