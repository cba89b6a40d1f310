namespace Wayfarer.Host.Desktop;

/// <summary>What a recorded device call does.</summary>
internal enum DeviceCallKind
{
    BeginFrame,
    Clear,
    Draw,
    Copy,
}
