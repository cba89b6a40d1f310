namespace Wayfarer.Host;

/// <summary>Scaled seconds for a routine to wait. It is only a duration, so one can be yielded many times.</summary>
public sealed class Wait(float seconds)
{
    public float Seconds { get; } = seconds;
}
