using System.Diagnostics;

namespace Wayfarer.Host;

/// <summary>The machine's own clocks.</summary>
[ScriptHidden]
public sealed class SystemTime : ITimeSource
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public TimeSpan SinceStart => Stopwatch.GetElapsedTime(_start);

    public DateTime UtcNow => DateTime.UtcNow;

    public void Advance(float seconds)
    {
        // These clocks run by themselves.
    }
}
