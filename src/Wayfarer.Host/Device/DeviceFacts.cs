using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Device;

/// <summary>What the client may know about the device. The values describe a desktop until they are set.</summary>
public sealed class DeviceFacts
{
    private Rect? _safeArea;

    public static DeviceFacts Current => Engine.Service<DeviceFacts>();

    /// <summary>The part of the screen, in pixels, that no notch or system bar covers.</summary>
    public Rect SafeArea
    {
        get => _safeArea ?? new Rect(0f, 0f, Screen.Width, Screen.Height);
        set => _safeArea = value;
    }

    public bool SoftKeyboardVisible { get; set; }

    /// <summary>In screen pixels, from the bottom edge.</summary>
    public int SoftKeyboardHeight { get; set; }
}
