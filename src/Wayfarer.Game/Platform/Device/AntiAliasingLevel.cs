namespace Wayfarer.Platform;

/// <summary>How much smoothing of edges the chosen quality allows.</summary>
public enum AntiAliasingLevel
{
    Low = 0,
    Medium = 1,
    High = 2,
}
