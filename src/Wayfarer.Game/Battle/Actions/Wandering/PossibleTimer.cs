namespace Wayfarer.Battle;

/// <summary>A repeating timer that, each time it runs out, fires only with a given probability.</summary>
public class PossibleTimer(float maxTime, float possibility)
{
    public float maxTime = maxTime;
    public float possibility = possibility;

    private float _timer;

    public bool CheckUpdate(float deltaTime)
    {
        _timer += deltaTime;
        if (_timer < maxTime)
            return false;

        ResetTimer();
        return Rng.Range(0f, 1f) <= possibility;
    }

    public void ResetTimer() => _timer = 0;
}
