namespace Wayfarer.Battle;

/// <summary>Calls back once whenever the player has given no input for a number of seconds.</summary>
public class LongTimeNoInput(float totalTime, Action? callback)
{
    public float fltTime;
    public float fltTotal = totalTime;
    public Action? callback = callback;

    public void Reset() => fltTime = 0;

    public void OnUpdate(float interval)
    {
        if (AnyInput.IsHeld)
        {
            Reset();
            return;
        }

        var wasBelow = fltTime < fltTotal;
        fltTime += interval;
        if (wasBelow && fltTime >= fltTotal)
            callback?.Invoke();
    }
}
