using System.Runtime.InteropServices;
using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Device;

/// <summary>What the client may know about the device. The values describe a desktop until they are set.</summary>
public sealed class DeviceFacts
{
    private Rect? _safeArea;

    public static DeviceFacts Current => Engine.Service<DeviceFacts>();

    /// <summary>Where the game may keep files. Scripts ask here, since the engine is hidden from them.</summary>
    public string DataFolder => Engine.Current.DataFolder;

    /// <summary>The part of the screen, in pixels, that no notch or system bar covers.</summary>
    public Rect SafeArea
    {
        get => _safeArea ?? new Rect(0f, 0f, Screen.Width, Screen.Height);
        set => _safeArea = value;
    }

    public string Model { get; set; } = RuntimeInformation.OSDescription;

    /// <summary>The window fills it in.</summary>
    public string GraphicsDeviceName { get; set; } = "None";

    public int MemoryMegabytes { get; set; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>0 on any other system.</summary>
    public int AndroidApiLevel { get; set; }

    public SystemLanguage Language { get; set; } = LanguageOf(Environment.GetEnvironmentVariable("LANG"));

    public bool SoftKeyboardVisible { get; set; }

    /// <summary>In screen pixels, from the bottom edge.</summary>
    public int SoftKeyboardHeight { get; set; }

    private static SystemLanguage LanguageOf(string? locale) => locale?.Split('_', '.') switch
    {
        ["zh", "CN" or "SG", ..] => SystemLanguage.ChineseSimplified,
        ["zh", ..] => SystemLanguage.Chinese,
        ["en", ..] => SystemLanguage.English,
        ["th", ..] => SystemLanguage.Thai,
        ["vi", ..] => SystemLanguage.Vietnamese,
        _ => SystemLanguage.Unknown,
    };
}
