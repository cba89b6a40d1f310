namespace Wayfarer.Scripting;

/// <summary>The script module "timer.core": the host's clocks.</summary>
internal static class ScriptClocks
{
    /// <summary>Scaled seconds of game time.</summary>
    public static double Time() => Clock.Time;

    public static double UnscaledTime() => Clock.UnscaledTime;

    /// <summary>Seconds since the start, which also advance within a frame.</summary>
    public static double RealTime() => Clock.RealTime;

    public static long Frame() => Clock.Frame;

    /// <summary>The wall clock, in milliseconds since 1970 began in UTC.</summary>
    public static long UnixMilliseconds() => TimeTool.CurrentTimeMillis();
}
