namespace Wayfarer.Core;

/// <summary>A module that calls back once for each registered tick number that has been reached.</summary>
public class BaseTimerManager : BaseGameModule
{
    private const bool Scalable = false;

    private static Action<double, bool>? _onTimeCallback;

    private readonly HashSet<ulong> _timePoints = [];

    /// <summary>Always 0: the caller of <see cref="OnUpdate"/> counts the ticks.</summary>
    public ulong LogicFrame => 0;

    /// <summary>Sets the one callback of all managers. A point that falls due without one is dropped.</summary>
    public static void RegisterOnTimeCallback(Action<double, bool>? callBack) => _onTimeCallback = callBack;

    public ulong Register(ulong timePoint)
    {
        _timePoints.Add(timePoint);
        return timePoint;
    }

    public void OnUpdate(ulong frame)
    {
        // Searched afresh each time, because the callback may register more points.
        while (FirstDue(frame) is { } point)
        {
            _onTimeCallback?.Invoke(point, Scalable);
            _timePoints.Remove(point);
        }
    }

    protected override void OnRelease()
    {
        _timePoints.Clear();
        _onTimeCallback = null;
    }

    private ulong? FirstDue(ulong frame) => _timePoints.Cast<ulong?>().FirstOrDefault(point => point <= frame);
}
