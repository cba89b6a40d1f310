namespace Wayfarer.Host.Device;

/// <summary>What the application asks of the device while it runs. A desktop only remembers the wishes.</summary>
public sealed class DeviceSwitches
{
    private volatile bool _showsSplashScreen = true;

    public static DeviceSwitches Current => Engine.Service<DeviceSwitches>();

    public bool MultiTouch { get; set; } = true;

    public bool KeepsScreenAwake { get; set; }

    public bool RunsInBackground { get; set; }

    public bool ShowsSplashScreen => _showsSplashScreen;

    /// <summary>May be called from any thread.</summary>
    public void StopSplashScreen() => _showsSplashScreen = false;
}
