namespace Wayfarer.Core;

/// <summary>Calls back once, when a number of things have reported: at once, if there are none to wait for.</summary>
internal sealed class Countdown
{
    private readonly Action? _onFinished;
    private int _remaining;

    public Countdown(int count, Action? onFinished)
    {
        _remaining = count;
        _onFinished = onFinished;
        if (count == 0)
            onFinished?.Invoke();
    }

    public void Signal()
    {
        if (--_remaining == 0)
            _onFinished?.Invoke();
    }
}
