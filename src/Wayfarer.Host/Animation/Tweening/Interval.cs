namespace Wayfarer.Host.Animation;

/// <summary>A tween that only lets time pass: the body of a delayed call.</summary>
internal sealed class Interval(float seconds) : Tween(seconds, target: null)
{
    private protected override void Begin()
    {
    }

    private protected override void Show(float fraction)
    {
    }
}
