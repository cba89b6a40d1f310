namespace Wayfarer.Host;

/// <summary>Time that passes only with the frames, so that a run repeats exactly however fast the machine is.</summary>
[ScriptHidden]
public sealed class SteppedTime(DateTime utcStart) : ITimeSource
{
    private double _seconds;

    public TimeSpan SinceStart => TimeSpan.FromSeconds(_seconds);

    public DateTime UtcNow => utcStart + SinceStart;

    public void Advance(float seconds) => _seconds += seconds;
}
