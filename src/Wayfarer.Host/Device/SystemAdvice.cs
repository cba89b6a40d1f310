using System.Runtime.InteropServices;

namespace Wayfarer.Host.Device;

/// <summary>What to do about a missing requirement, in the terms of the desktop system that lacks it.</summary>
[ScriptHidden]
public static class SystemAdvice
{
    /// <summary>The system this runs on. Any but Windows and macOS is taken for Linux.</summary>
    public static OSPlatform Current => OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;

    /// <summary>Ends the sentence that says OpenGL 3.3 is missing.</summary>
    public static string ForOpenGl(OSPlatform system) =>
        system == OSPlatform.Windows ? "update the graphics driver from the maker of the graphics card"
        : system == OSPlatform.OSX ? "update macOS"
        : "update the graphics driver (on Debian, install libgl1 and libgl1-mesa-dri)";

    /// <summary>Ends the sentence that says no installed font has Chinese characters.</summary>
    public static string ForChineseFont(OSPlatform system) => system == OSPlatform.Windows
        ? "add the optional feature \"Chinese (Simplified) Supplemental Fonts\" in Settings"
        : system == OSPlatform.OSX ? "install one with Font Book"
        : "install one (on Debian, fonts-wqy-microhei)";
}
