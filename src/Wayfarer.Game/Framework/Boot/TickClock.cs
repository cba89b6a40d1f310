namespace Framework;

/// <summary>Turns frame times into numbered ticks of <see cref="GameFramework.ExecuteFrameTime"/>.</summary>
internal sealed class TickClock(Action<ulong> onTick)
{
    private ulong _lastTick;
    private float _carried;

    public static bool HasUsablePeriod => GameFramework.ExecuteFrameTime > 0;

    /// <summary>
    /// Runs every tick that is due, however many. Time that passes under an unusable period is dropped.
    /// </summary>
    public void Advance(float seconds)
    {
        if (!HasUsablePeriod)
            return;

        // A tick may change the period, so it is read anew each time.
        _carried += seconds;
        while (HasUsablePeriod && _carried >= GameFramework.ExecuteFrameTime)
        {
            _carried -= GameFramework.ExecuteFrameTime;
            onTick(++_lastTick);
        }
    }
}
