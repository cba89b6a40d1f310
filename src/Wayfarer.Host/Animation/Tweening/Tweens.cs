namespace Wayfarer.Host.Animation;

/// <summary>Makes tweens of plain values, delayed calls and sequences, and kills tweens in bulk.</summary>
public static class Tweens
{
    public static Tween Value(float from, float to, float duration, Action<float> write) =>
        new ValueTween<float>(null, () => from, write, to, duration, Blends.Number);

    public static Tween Value(Vector3 from, Vector3 to, float duration, Action<Vector3> write) =>
        new ValueTween<Vector3>(null, () => from, write, to, duration, Blends.Vector);

    public static Tween Value(Color from, Color to, float duration, Action<Color> write) =>
        new ValueTween<Color>(null, () => from, write, to, duration, Blends.Colour);

    /// <summary>Tweens a number from whatever it is when the tween starts.</summary>
    public static Tween To(Func<float> read, Action<float> write, float to, float duration) =>
        new ValueTween<float>(null, read, write, to, duration, Blends.Number);

    /// <summary>Calls back later, never inside this call. By default the delay ignores the time scale.</summary>
    public static Tween Delay(float seconds, Action? callback, bool unscaled = true) =>
        new Interval(seconds).Unscaled(unscaled).OnComplete(callback);

    public static Sequence Sequence() => new();

    /// <summary>Kills the tweens that change the given component or were given to the owner.</summary>
    public static void KillOwnedBy(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Engine.Service<TweenRunner>().Kill(owner);
    }

    public static void KillAll() => Engine.Service<TweenRunner>().Kill(owner: null);
}
