namespace Wayfarer.Core;

/// <summary>The wall clock in milliseconds.</summary>
public static class TimeTool
{
    public static readonly long timeStampStartTicks = DateTime.UnixEpoch.Ticks;

    /// <summary>The milliseconds since 1970 began, in UTC.</summary>
    public static long CurrentTimeMillis() => (Clock.UtcNow.Ticks - timeStampStartTicks) / TimeSpan.TicksPerMillisecond;
}
