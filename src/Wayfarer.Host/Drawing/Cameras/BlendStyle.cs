namespace Wayfarer.Host.Drawing;

/// <summary>How a camera rig passes from one virtual camera to the next.</summary>
public enum BlendStyle
{
    Cut,
    EaseInOut,
    EaseIn,
    EaseOut,
    HardIn,
    HardOut,
    Linear,
}
