namespace Wayfarer.Platform;

/// <summary>How much a device can take.</summary>
public enum DeviceLevel
{
    Low = 0,
    Medium = 1,
    High = 2,
    Very_High = 3,
}
