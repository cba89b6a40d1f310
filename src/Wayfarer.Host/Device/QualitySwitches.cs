namespace Wayfarer.Host.Device;

/// <summary>The picture quality that the application asks for. A desktop follows only the frame rate.</summary>
public sealed class QualitySwitches
{
    public const int HighestTier = 3;

    public static QualitySwitches Current => Engine.Service<QualitySwitches>();

    /// <summary>Frames a second; 0 leaves it to the window.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>The size to fill the display with, if one was asked for.</summary>
    public Vector2Int? FullScreenResolution { get; set; }

    public int MaxShaderDetail { get; set; } = int.MaxValue;

    public int Multisampling { get; set; }

    /// <summary>How often textures are halved in size.</summary>
    public int MipmapLimit { get; set; }

    public int GraphicsTier { get; set; } = HighestTier;

    public float DetailBias { get; set; } = 1f;
}
