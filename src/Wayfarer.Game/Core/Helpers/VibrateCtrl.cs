namespace Wayfarer.Core;

/// <summary>The player's vibration switch.</summary>
public static class VibrateCtrl
{
    private static bool _active;

    public static void SetActive(bool active)
    {
        _active = active;
        Log.Info("设置了震动参数：" + _active);
    }

    /// <summary>Does nothing: a desktop cannot vibrate.</summary>
    public static void Vibrate()
    {
    }
}
