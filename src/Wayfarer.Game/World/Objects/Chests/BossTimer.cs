/*
 * Adds up frame time to a configured number of seconds and disarms itself on firing, so another
 * run needs StartTimer.
 */
namespace Wayfarer.World;

/// <summary>Fires once, when a boss chest has stood for its time.</summary>
public class BossTimer
{
    private readonly int _endDuration = Rate.WholeSeconds(CfgTbGlobal.InUse?.boss_box_time ?? 0);

    private float _timer;
    private bool _enableTimer;

    public void StartTimer()
    {
        _timer = 0;
        _enableTimer = true;
    }

    public void StopTimer() => _enableTimer = false;

    public bool CheckUpdate(float deltaTime)
    {
        // While disarmed, the first test skips the addition, so no time builds up.
        if (!_enableTimer || (_timer += deltaTime) < _endDuration)
            return false;

        StopTimer();
        return true;
    }
}
