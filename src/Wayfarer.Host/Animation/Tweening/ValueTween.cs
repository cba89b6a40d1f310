namespace Wayfarer.Host.Animation;

/// <summary>Takes one value from where it stands when the tween starts to a given end.</summary>
internal sealed class ValueTween<T>(
    HostObject? target, Func<T> read, Action<T> write, T end, float duration, Blend<T> blend) : Tween(duration, target)
    where T : struct
{
    private T _start;

    private protected override void Begin()
    {
        _start = read();
        if (IsBySpeed && Duration > 0)
            Duration = blend.Distance(_start, end) / Duration;
    }

    private protected override void Show(float fraction) =>
        write(fraction >= 1 ? end : blend.Mix(_start, end, Ease.Evaluate(fraction)));

    // A script that keeps the handle would otherwise keep itself alive, through its own setter.
    private protected override void OnKilled() => (read, write) = (static () => default, static _ => { });
}
