namespace Wayfarer.Platform;

/// <summary>How much detail the shaders show.</summary>
public enum ShaderLodLevel
{
    Low = 0,
    Medium = 1,
    High = 2,
}
