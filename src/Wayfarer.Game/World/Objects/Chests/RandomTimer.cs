/*
 * Adds up frame time to the current interval, then draws a new one between min and max and keeps
 * running.
 */
namespace Wayfarer.World;

/// <summary>Fires again and again, at random intervals between two bounds in seconds.</summary>
public class RandomTimer
{
    public float min;
    public float max;
    public float interval;

    private float _timer;
    private bool _state;

    public void StartTimer() => StartTimer(Rng.Range(min, max));

    /// <summary>
    /// Does not reset _timer, so restarting a running timer keeps the time already elapsed.
    /// </summary>
    public void StartTimer(float interval)
    {
        this.interval = interval;
        _state = true;
    }

    public void StopTimer()
    {
        _state = false;
        _timer = 0;
    }

    public bool CheckUpdate(float deltaTime)
    {
        if (!_state || (_timer += deltaTime) < interval)
            return false;

        _timer = 0;
        interval = Rng.Range(min, max);
        return true;
    }
}
